/*
 * Checks how a liquid surface tilts when its vessel moves, comes to rest, jumps or is carried
 * through frames that take no time. xUnit creates a new instance for each test, so the constructor
 * gives each one a fresh run and a vessel that has already lived through one frame. Tests then
 * move the vessel, step the run, and compare the component's tilt with the value in the material.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class WobbleTests : IDisposable
{
    readonly TestRun game = new();
    readonly SceneObject vessel = new("Vessel");
    readonly Wobble wobble;

    public WobbleTests()
    {
        vessel.Add(new MeshRenderer { Model = Model.Load(TestContent.Shipped, "minigames/tubes/layer") });
        wobble = vessel.Add(new Wobble());
        game.Step();
    }

    public void Dispose()
    {
        // Restores the static time scale even when an assertion fails while it is 0, so that
        // stopped time doesn't reach other tests.
        Time.Scale = 1;
        game.Dispose();
    }

    Material Liquid => vessel.Get<MeshRenderer>().Material;

    [Fact]
    public void Moving_sideways_rocks_the_surface_about_that_axis_and_the_rocking_dies_away_once_the_vessel_is_still()
    {
        game.Play(1);
        Assert.Equal((0f, 0f), (wobble.TiltX, wobble.TiltZ));

        for (int i = 0; i < 20; i++, game.Step()) vessel.Position += new Vector3(0.01f, 0, 0);
        Assert.True(MathF.Abs(wobble.TiltX) > 0.05f, $"the surface hardly moved: {wobble.TiltX}");
        Assert.Equal(0f, wobble.TiltZ);

        game.Play(6);
        Assert.True(MathF.Abs(wobble.TiltX) < 0.01f, $"it rocks on: {wobble.TiltX}");
        Assert.InRange(Liquid.Floats[Wobble.WobbleXProperty], -0.01f, 0.01f);
    }

    [Fact]
    public void However_far_the_vessel_jumps_a_frame_adds_at_most_the_greatest_wobble()
    {
        vessel.Position += new Vector3(0, 0, -50);
        vessel.Angles = new Vector3(90, 0, 0);
        game.Step();
        Assert.InRange(wobble.TiltZ, -wobble.MaxWobble, wobble.MaxWobble);
        Assert.Equal(wobble.MaxWobble, MathF.Abs(wobble.TiltZ), 0.0001f);
    }

    [Fact]
    public void A_frame_that_takes_no_time_is_skipped_rather_than_divided_by()
    {
        for (int i = 0; i < 5; i++, game.Step()) vessel.Position += new Vector3(0.01f, 0, 0);
        // Taken while the surface is still rocking, so that the stopped frames have a movement to
        // freeze.
        var before = (wobble.TiltX, Liquid.Floats[Wobble.WobbleXProperty]);

        Time.Scale = 0;
        vessel.Position += new Vector3(0.01f, 0, 0);
        game.Step(3);

        Assert.Equal(before, (wobble.TiltX, Liquid.Floats[Wobble.WobbleXProperty]));
        Time.Scale = 1;
        game.Step();
        Assert.True(float.IsFinite(wobble.TiltX) && MathF.Abs(wobble.TiltX) <= 1);
    }
}
