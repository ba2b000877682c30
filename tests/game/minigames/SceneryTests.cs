using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class SceneryTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void The_yard_shows_the_chosen_sign_alone_or_the_first_for_a_choice_with_no_sign(int stored, int shown)
    {
        using var game = new TestRun();
        game.Run.Preferences.SetInt("YARD", stored);
        var yard = game.Instantiate("use: minigames/parts/yard-board");
        game.Step();

        var boards = yard.Get<YardBoard>().Boards;
        Assert.Equal(Enumerable.Range(0, boards.Count).Select(i => i == shown), boards.Select(board => board.IsOn));
    }

    [Fact]
    public void Even_light_takes_all_shade_from_the_light_that_counts()
    {
        using var game = new TestRun();
        var scene = game.Instantiate("""
            name: Shop
            children:
              - {name: Light, Lighting: {palette: sets/light/night}}
              - use: minigames/parts/even-light
            """);
        game.Step();

        Assert.Equal(Color.White, scene.FindBelow<Lighting>()!.Ambient);
    }
}
