using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class ChoicesTests
{
    static UIManager Hub => UIManager.Instance;

    static MiniGameRun Play(string game, string with = "{}", int coins = 0) =>
        new($"- play: {game}\n  with: {with}\n- stay", coins);

    /// <summary>Waits out the count-down, until the plates to choose from are up.</summary>
    static CarNumberGame OpenCarNumber(MiniGameRun run)
    {
        var game = run.Open<CarNumberGame>();
        run.Session.WaitUntil(() => game.NumberPopupGO.IsOn);
        return game;
    }

    [Fact]
    public void The_number_shows_for_five_seconds_counted_down_before_the_plates_come_up()
    {
        using var run = Play(nameof(CarNumberGame));
        var game = run.Open<CarNumberGame>();
        var shown = new List<string>();

        run.Session.WaitUntil(() =>
        {
            if (shown.LastOrDefault() != game.tCounter.Text && game.tCounter.Object.IsActive) shown.Add(game.tCounter.Text);
            return game.NumberPopupGO.IsOn;
        });

        Assert.Equal(["5", "4", "3", "2", "1"], shown);
        Assert.False(game.tCounter.Object.Parent!.IsOn);
    }

    [Theory]
    [InlineData(false, 0, 100)] // the photo pays, however often the shutter is pressed
    [InlineData(true, 100, 100)] // the number pays, and the chase follows
    public void A_wrong_number_is_free_and_greyed_out_and_each_variant_pays_once(bool run, int forNumber, int inAll)
    {
        using var play = Play(nameof(CarNumberGame), $"{{run: {run.ToString().ToLowerInvariant()}}}");
        var game = OpenCarNumber(play);
        var wrong = play.Hand.Find("Wrong")!;

        play.Hand.Press(wrong);
        play.Hand.Press(game.RightBtn.Object);
        play.Hand.Press(game.RightBtn.Object);
        int paidForNumber = Hub.TotalCoins;
        bool otherStaysOpen = play.Hand.Find("Wrong") is { } other && other != wrong;

        if (run) play.Session.WaitUntil(() => play.Session.Run.Scenes.Active.Name == SceneNames.RunGame);
        else
        {
            play.Session.WaitUntil(() => play.Hand.Find("Shutter") is not null && !game.CamT.Object.IsTweening);
            var shutter = play.Hand.Find("Shutter")!;
            play.Hand.Press(shutter);
            play.Hand.Tap(shutter.ScreenArea.Center);
            play.Session.Wait(1);
            Assert.Equal((false, true, false), (game.IsRunning, game.FInalScreen.IsOn, play.Scene.Director.IsPaused));
        }

        Assert.Equal((false, true, forNumber, inAll), (wrong.Find<Button>()!.Interactable, otherStaysOpen, paidForNumber, Hub.TotalCoins));
        Assert.Equal(game.GreenBtn, game.RightBtn.Color);
    }

    [Fact]
    public void Giving_up_to_the_porter_lands_the_cat_in_the_laboratory()
    {
        using var run = MiniGameRun.Rehearsing(nameof(SurrendarGame));

        run.Session.WaitUntil(() => run.Session.Run.Scenes.Active.Name == SceneNames.Lab);

        Assert.Equal(0, Hub.TotalCoins);
    }
}
