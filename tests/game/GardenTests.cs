/*
 * Plays the story in whole test runs and compares their outcomes. Start prepares and starts the
 * story inside the run's own scope, and Snapshot turns each member of the active scene's tree into
 * a line of text. The isolation test plays one run by itself and another among interference, then
 * compares the two snapshots.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class GardenTests
{
    static readonly Vector2 TrickButton = new(540, 340);

    [Fact]
    public void Once_everyone_has_had_their_say_a_step_allocates_nothing()
    {
        using var game = new TestRun();
        Start(game.Run);
        game.Play(21);

        Assert.Equal(0, game.BytesAllocatedOnceSettled());
    }

    [Fact]
    public void A_run_plays_alike_whether_or_not_another_is_being_played_between_its_steps()
    {
        using var alone = new TestRun();
        Start(alone.Run);
        alone.Play(8);

        using var crowded = new TestRun();
        using var neighbor = new TestRun();
        Start(crowded.Run);
        Start(neighbor.Run);
        Time.Scale = 3;
        neighbor.Run.Running<MeshRenderer>().Each(renderer => renderer.Material.Color = Color.Black);
        // Counting steps, not seconds, stops both runs at the same moment.
        while (crowded.Run.Clocks.StepCount < alone.Run.Clocks.StepCount)
        {
            neighbor.Tap(TrickButton);
            crowded.Step();
        }

        Assert.Equal(Snapshot(alone.Run), Snapshot(crowded.Run));
        // Shows that a snapshot does notice such changes, so the equality above means something.
        Assert.NotEqual(Snapshot(alone.Run), Snapshot(neighbor.Run));
    }

    static void Start(Run run)
    {
        using var scope = run.Enter();
        MittenvaleStories.Prepare(run);
        MittenvaleStories.Start(run);
    }

    static string[] Snapshot(Run run) =>
    [
        .. run.Scenes.Active.Root.Tree()
            .Select(member => $"{member} {member.ToWorld} {member.Find<Label>()?.Text} {member.Find<MeshRenderer>()?.Material.Color}"),
    ];
}
