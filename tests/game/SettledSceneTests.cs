/*
 * Plays the first episode with a meter on the session, and checks that a step allocates no bytes
 * in any of its four scenes once settled.
 */
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class SettledSceneTests
{
    [Fact]
    public void A_step_of_a_settled_scene_allocates_nothing()
    {
        using var game = new StoryGame();
        var meter = new StepMeter(game.Session);

        StoryVerb.PlayEpisode(game.Session, game.Player, 1);

        // Checked first, since Assert.All would pass on an empty set.
        Assert.Equal(["1-Born", "1B-Found", "1C-Home", "1D-Milk"], meter.SettledBytesPerStep.Keys.Order());
        Assert.All(meter.SettledBytesPerStep, scene => Assert.Equal(0, scene.Value));
    }
}
