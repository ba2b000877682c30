using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class PickingTests
{
    static UIManager Hub => UIManager.Instance;

    static (MiniGameRun Run, TGame Game) Open<TGame>(int coins = 0) where TGame : Component
    {
        var run = MiniGameRun.Rehearsing(typeof(TGame).Name, prefs => prefs.SetInt("COINS", coins));
        return (run, run.Open<TGame>());
    }

    /// <summary>Taps the middle of the thing of that name, as the game's camera sees it.</summary>
    static void TapOn(MiniGameRun run, Camera camera, string name)
    {
        var collider = run.Session.Run.Scenes.Active.Root.Tree().Single(part => part.Name == name).Get<Collider>();
        run.Hand.Tap(camera.ToScreen(collider.Object.PointToWorld(collider.Center)).AsVector2());
    }

    [Theory]
    [InlineData(120, 70)]
    [InlineData(50, 0)]
    [InlineData(49, 49)] // too little to pay: the guess is wrong all the same, and free
    public void A_wrong_curtain_costs_50_coins_when_the_player_has_them_and_the_game_stays_open(int coins, int left)
    {
        var (run, game) = Open<CurtainGame>(coins);
        using var _ = run;

        TapOn(run, game.Cam, "Curtain (1)");
        run.Session.Wait(0.2f);
        bool isMarked = game.WrongSign.LocalScale.X > 0;
        run.Session.Wait(1);

        Assert.Equal((left, true, true, true), (Hub.TotalCoins, isMarked, game.IsRunning, run.Scene.Director.IsPaused));
        Assert.Equal(Vector3.Zero, game.WrongSign.LocalScale);
    }

    [Fact]
    public void The_curtain_with_the_tail_under_it_hides_the_cat_and_pays_once_however_often_it_is_tapped()
    {
        var (run, game) = Open<CurtainGame>();
        using var _ = run;
        var tail = run.Session.Run.Scenes.Active.Root.Tree().Single(part => part.Name == "Tail" && part.IsActive);
        Assert.Equal(CurtainGame.RightCurtain, tail.Parent!.Name);

        TapOn(run, game.Cam, CurtainGame.RightCurtain);
        run.Hand.Tap(game.Cam.ToScreen(tail.Parent.Position).AsVector2());
        bool isOpenWhileRevealing = game.IsRunning;
        run.Session.Wait(1.2f);
        game.FinishGame();

        Assert.Equal((true, false, false, 100), (isOpenWhileRevealing, tail.Parent.IsOn, game.IsRunning, Hub.TotalCoins));
        Assert.False(run.Scene.Director.IsPaused);
    }

    [Fact]
    public void A_tap_on_the_coin_counter_or_on_the_floor_guesses_nothing()
    {
        var (run, game) = Open<CurtainGame>(coins: 100);
        using var _ = run;

        run.Hand.Tap(new Vector2(900, 1820));
        run.Hand.Tap(new Vector2(540, 150));
        run.Session.Wait(1);

        Assert.Equal((100, true), (Hub.TotalCoins, game.IsRunning));
    }
}
