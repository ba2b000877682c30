/*
 * Puts the shipped actors into a test run and measures their meshes and bones as the animator
 * poses them. Enter builds an actor from a line of YAML and returns its animator with the first
 * mesh renderer below it. A test then either drives a clip to a chosen moment or lets time play,
 * and reads the current mesh or a bone's rotation. xUnit makes a new instance of the class for
 * each case, so no case sees another's actors.
 */
namespace Mittenvale.Tests;

public sealed class CastTests : IDisposable
{
    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("cast/cat")]
    [InlineData("cast/jenny")]
    public void In_every_clip_an_actor_keeps_its_size_and_stays_above_the_ground(string actor)
    {
        var (animator, body) = Enter($"use: {actor}");
        // Sizes are compared as a ratio to the resting diagonal, so the same limits fit a cat and
        // a human.
        float restingSize = body.Model.Geometry.Mesh.Bounds.Size.Length();

        foreach (var clip in animator.Clips.All)
        {
            // An eighth is exact in binary, so the loop meets 1 exactly and tries nine moments,
            // both ends included.
            for (float progress = 0; progress <= 1; progress += 0.125f)
            {
                // Without a fade the clip counts in full at once, and the step that follows brings
                // the pose into the mesh.
                animator.Drive(clip.Name, clip.Seconds * progress, fade: 0);
                game.Step();
                var bounds = body.CurrentMesh()!.Bounds;
                Assert.True(bounds.Min.Y > -0.1, $"'{clip.Name}' sinks to {bounds.Min.Y} at {progress}.");
                Assert.True(bounds.Size.Length() / restingSize is > 0.75f and < 1.3f, $"'{clip.Name}' is out of shape at {progress}.");
            }
            // Stopped without a fade, or this clip would blend into the next one's poses.
            animator.Stop(clip.Name, fade: 0);
        }
    }

    [Fact]
    public void Every_member_of_the_cast_stands_on_its_origin_with_a_face_to_frame_and_within_its_triangles()
    {
        var files = Directory.GetFiles(Path.Combine(game.Run.Content.Root, "cast"), "*.yaml");
        foreach (string? name in files.Select(Path.GetFileNameWithoutExtension).Where(name => name != "moods"))
        {
            var (animator, body) = Enter($"use: cast/{name}");
            float faceHeight = animator.Object.FindChild("Face")!.Position.Y;
            var mesh = body.Model.Geometry.Mesh;
            // The mesh's bounds are in the body's own space; the ground is a height in the world.
            var bounds = body.CurrentMesh()!.Bounds.Transformed(body.ToWorld);

            Assert.True(MathF.Abs(bounds.Min.Y) < 0.05, $"{name} stands at {bounds.Min.Y}.");
            Assert.True(faceHeight > bounds.Center.Y, $"{name} has a face at {faceHeight} before the first step.");
            Assert.True(mesh.Indices.Length / 3 <= 10_000, $"{name} has too many triangles.");
        }
    }

    [Fact]
    public void Longer_legs_make_an_actor_taller_and_leave_its_feet_on_the_ground()
    {
        var (_, body) = Enter("{use: cast/human/actor, with: {proportions: {thigh_*: [1, 2, 1]}}}");
        var rest = body.Model.Geometry.Mesh.Bounds;

        var built = body.CurrentMesh()!.Bounds;

        Assert.Equal(rest.Min.Y, built.Min.Y, tolerance: 0.01);
        // Thighs of double length raise the top by 0.28, while the lowest point stays where it
        // was: the body is lifted, and the feet are not pushed down.
        Assert.Equal(rest.Max.Y + 0.28, built.Max.Y, tolerance: 0.01);
    }

    [Fact]
    public void Arms_that_carry_something_neither_swing_nor_talk_until_they_put_it_down()
    {
        var (animator, _) = Enter("use: cast/jenny");
        var arm = animator.Object.Tree().Single(bone => bone.Name == "arm_l");
        animator.Play("carry");
        game.Play(1);
        var cradling = arm.LocalRotation;

        animator.Play("walk");
        animator.Play("talk");
        game.Play(1.1f);
        // Walk and talk are both playing by now, so an unchanged rotation means that carrying
        // keeps them off the arm.
        Assert.Equal(cradling, arm.LocalRotation);

        animator.Stop("carry");
        game.Play(1);
        // Walk and talk were never stopped, so with the carrying gone two moments 0.3 seconds
        // apart must differ.
        var swinging = arm.LocalRotation;
        game.Play(0.3f);
        Assert.NotEqual(swinging, arm.LocalRotation);
    }

    [Fact]
    public void The_cats_head_is_where_the_wardrobe_looks_for_it_and_turns_to_what_it_watches()
    {
        var (_, body) = Enter("use: cast/cat");
        // The path goes by position for two levels and by name from there, so another child put
        // first in the cat's prefab breaks it.
        var head = body.Object.Parent!.Children[0].Children[0].FindChild("Spine_base/spine_04/spine_05/neck/head")!;

        body.Object.Parent.FindBelow<Face>()!.Watching = new SceneObject("Fish") { Position = new Vector3(5, 0.7f, 5) };
        game.Play(3);

        // The fish lies 45 degrees to the side; the head goes only part of the way.
        Assert.InRange(head.Angles.Y, 20, 35);
    }

    (Animator, MeshRenderer) Enter(string prefab)
    {
        var actor = game.Instantiate(prefab);
        return (actor.Get<Animator>(), actor.FindBelow<MeshRenderer>()!);
    }
}
