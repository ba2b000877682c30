/*
 * Checks the geometry of rotations, nested scene objects and the camera. Random rotations are
 * turned into angles and back, a three-level hierarchy is compared with positions worked out by
 * hand, and a camera ray is compared with the projection used for drawing.
 */
using CsCheck;

namespace Mittenvale.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void Angles_read_back_between_0_and_360_and_give_the_same_rotation()
    {
        // Whole quarter turns are mixed in because random floats would hardly ever hit them, and
        // angles are ambiguous when the pitch is 90 degrees.
        var angle = Gen.OneOf(Gen.Float[-720, 720], Gen.Int[-4, 4].Select(quarters => quarters * 90f));
        Gen.Select(angle, angle, angle, (x, y, z) => Rotations.FromAngles(new Vector3(x, y, z))).Sample(rotation =>
        {
            var angles = rotation.ToAngles();
            return Vector3.GreaterThanOrEqualAll(angles, Vector3.Zero) && Vector3.LessThanAll(angles, new Vector3(360))
                && MathF.Abs(Quaternion.Dot(rotation, Rotations.FromAngles(angles))) > 0.9999;
        });
    }

    [Fact]
    public void A_child_follows_each_change_of_its_ancestors_and_can_be_placed_in_the_world()
    {
        using var game = new TestRun();
        var cart = new SceneObject("Cart");
        var cat = new SceneObject("Cat", new SceneObject("Seat", cart)) { LocalPosition = Vector3.UnitZ };
        Near.Equal(new Vector3(0, 0, 1), cat.Position);

        (cart.LocalAngles, cart.LocalScale) = (new Vector3(0, 90, 0), new Vector3(2));
        cart.Move(Vector3.UnitZ);
        // Move goes along the cart's own axes, which the quarter turn points at world X: 1 for the
        // cart plus the cat's offset of 1 scaled by 2.
        Near.Equal(new Vector3(3, 0, 0), cat.Position);

        cat.Position = new Vector3(1, 2, 4);
        cat.LookAt(new Vector3(1, 2, 0));
        // From the cart at (1, 0, 0) the offset is (0, 2, 4); turned back by 90 degrees it is (-4,
        // 2, 0), and halved for the scale (-2, 1, 0).
        Near.Equal(new Vector3(-2, 1, 0), cat.LocalPosition);
        Near.Equal(-Vector3.UnitZ, cat.Forward);
    }

    [Fact]
    public void The_pointers_ray_and_the_drawn_picture_agree_on_where_things_are()
    {
        using var game = new TestRun();
        var camera = game.Instantiate("{at: [1, 2, -5], turn: [10, 20, 0], Camera: {fieldOfView: 50}}").Get<Camera>();
        var point = camera.RayThrough(new Vector2(810, 480)).PointAt(7);

        var drawn = Vector4.Transform(point, camera.View * camera.Projection(Screen.Width / Screen.Height));

        // The pixel lies three quarters across and one quarter up a 1080 by 1920 screen, which is
        // 0.5 and -0.5 on axes from -1 to 1. Dividing by W applies the perspective.
        Near.Equal(new Vector3(0.5f, -0.5f, 0), new Vector3(drawn.AsVector2() / drawn.W, 0));
        Near.Equal(point, camera.ToWorld(camera.ToScreen(point).AsVector2(), camera.ToScreen(point).Z));
    }
}
