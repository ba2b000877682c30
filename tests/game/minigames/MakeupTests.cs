/*
 * Plays the cat make-up game in rehearsal and checks when a coat counts as on, what the cat is
 * left wearing, and that the 100 coins come only once. Whatever the cat owns or wears has to be
 * set between MiniGameRun.Rehearsing and run.Open, which steps the session until the game shows.
 * Paint comes either from one aimed tap or from SprayUntil, which repeats the playtester's own
 * strokes. Coins and wardrobe are read through the static UIManager.Instance, so they are checked
 * before the run is disposed.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class MakeupTests
{
    const float Covered = 0.65f;

    static UIManager Hub => UIManager.Instance;

    /// <summary>
    /// The caller owns the run and must dispose it, so it is returned beside the game.
    /// </summary>
    static (MiniGameRun Run, CatMakeupGame Game) Open()
    {
        var run = MiniGameRun.Rehearsing(nameof(CatMakeupGame));
        return (run, run.Open<CatMakeupGame>());
    }

    /// <summary>Strokes over the cat as the playtester does, until the coat is on.</summary>
    /// <returns>The seconds of game time that it took.</returns>
    static double SprayUntil(MiniGameRun run, Func<bool> done)
    {
        // Counted in game time and checked before a stroke, not during it, so the last stroke may
        // end a little past the limit.
        const double MostSeconds = 30;
        var (game, tactic) = Tactics.Open(run.Session.Run)!.Value;
        double from = run.Session.Run.Clocks.Now(TimeBase.Game);
        while (!done())
        {
            Assert.True(run.Session.Run.Clocks.Now(TimeBase.Game) - from < MostSeconds, "the coat never went on");
            tactic(run.Hand, game);
        }
        return run.Session.Run.Clocks.Now(TimeBase.Game) - from;
    }

    [Theory]
    [InlineData(0, 0)] // exactly 65 % of the whole cat: not yet
    [InlineData(1, 1)] // a vertex more, and the white is on
    public void A_coat_is_on_only_once_more_than_65_percent_of_the_whole_cat_is_painted(int more, int coat)
    {
        var (run, game) = Open();
        using var _ = run;
        var aim = game.Cam.ToScreen(game.Cat.WorldBounds.Center).AsVector2();
        var spot = game.Cam.Pick(aim)!.Value.Point;

        // All that the spray could reach at that spot is painted already, so that the share is what the test makes it.
        var colours = game.Cat.VertexColors;
        // Rounding down keeps the start at or under the limit, and one vertex more passes it. With
        // 101 vertices, 65.65 becomes 65, a share of 0.644; with one more it is 66, or 0.653.
        int painted = (int)MathF.Floor(Covered * colours.Length) + more;
        var nearby = Bounds.Around(spot, new Vector3(0.3f));
        var rest = game.Cat.Model.Geometry.Mesh.Vertices;
        // The vertices near the spot sort first and the others only fill up the number. Were a
        // near one left bare, the tap would paint it and raise the share above what the case sets.
        var order = Enumerable.Range(0, rest.Length)
            .OrderBy(i => nearby.Contains(Vector3.Transform(rest[i].Position, game.Cat.ToWorld)) ? 0 : 1).Take(painted);
        foreach (int i in order) colours[i] = Color.White;
        // Guards the premise of both cases: without the extra vertex the share must not exceed the
        // limit.
        Assert.True((float)(painted - more) / colours.Length <= Covered);

        run.Hand.Tap(aim);

        Assert.Equal((coat, coat == 1), (game.Coat, game.Tick1.IsOn));
    }

    [Fact]
    public void The_white_goes_on_over_the_coat_the_cat_wore_then_the_dots_and_the_cat_keeps_them()
    {
        var run = MiniGameRun.Rehearsing(nameof(CatMakeupGame));
        using var _ = run;
        // Whatever coat the cat wears when the game opens is the one that the white covers: here, the wardrobe's tuxedo.
        var tuxedo = Hub.Wardrobe.Coat.Texture!;
        Hub.Wardrobe.Coat.SetStatus(ItemStatus.Owned);
        // This has to come before the game opens, because the white material is expected to hold
        // this very texture as its _TexA.
        Hub.Catmat.MainTexture = tuxedo;
        var game = run.Open<CatMakeupGame>();
        Assert.Equal((tuxedo, game.WhiteMat, false, 0f), (game.WhiteMat.Textures["_TexA"], game.Cat.Material,
            game.GameCamera!.IsOn, game.PaintedShare));

        double white = SprayUntil(run, () => game.Coat == 1);
        Assert.Equal((true, game.BlackDotMat, 0f, false), (game.Tick1.IsOn, game.Cat.Material, game.PaintedShare,
            game.SprayCanT.IsOn));

        // While the marks change over, a stroke paints nothing.
        run.Hand.Tap(game.Cam.ToScreen(game.Cat.WorldBounds.Center).AsVector2());
        Assert.Equal(0f, game.PaintedShare);

        // Lets the change of marks end first, since strokes made during it paint nothing.
        run.Session.Wait(1);
        double dots = SprayUntil(run, () => !game.UIGO.IsOn);
        Assert.Equal((true, 100, game.NewCatTex, game.CatMat), (game.Tick2.IsOn, Hub.TotalCoins, game.CatMat.MainTexture,
            game.Cat.Material));
        // SprayUntil allows 30 seconds for a single coat; here both together must fit into 30.
        Assert.True(white + dots < 30, $"the playtester took {white:0.0} and {dots:0.0} seconds");

        run.Session.Wait(1.2f);
        Assert.Equal((false, true, false), (game.IsRunning, game.GameCamera.IsOn, run.Scene.Director.IsPaused));
        // Completing the game a second time must leave the total at 100, not 200.
        game.GameComplete(true);
        Assert.Equal(100, Hub.TotalCoins);
    }

    [Theory]
    [InlineData(AdAnswer.Watched, 100, false)] // a skip pays what the dots would have
    [InlineData(AdAnswer.ClosedEarly, 0, true)]
    [InlineData(AdAnswer.NoAd, 0, true)]
    public void A_skip_pays_the_100_coins_for_a_watched_ad_and_the_game_pays_only_once(AdAnswer answer, int coins, bool staysOpen)
    {
        var (run, game) = Open();
        using var _ = run;

        run.Skip(answer);
        run.Session.Wait(1.2f);
        Assert.Equal((coins, staysOpen), (Hub.TotalCoins, game.IsRunning));

        // After a watched ad the 100 coins are already there and must not grow; after the other
        // answers the total goes from 0 to 100 here.
        game.GameComplete(true);
        run.Session.Wait(1.2f);
        Assert.Equal((100, false, game.NewCatTex), (Hub.TotalCoins, game.IsRunning, game.CatMat.MainTexture));
    }

    [Fact]
    public void With_the_kitten_and_a_bow_tie_on_the_spray_paints_the_cat_and_the_disguise_leaves_nothing_else_on()
    {
        // Stored before the stage is set, so that the kitten and the bow tie are there from the
        // start.
        var run = MiniGameRun.Rehearsing(nameof(CatMakeupGame), stored =>
        {
            stored.SetString("ADOPT_JERRY", "YES");
            stored.SetInt("NI_Bow Tie", (int)ItemStatus.Owned);
        });
        using var _ = run;
        var game = run.Open<CatMakeupGame>();
        var clothes = run.Session.Run.Running<CatClothManager>().Latest!;
        var cat = clothes.SourceSM.Object.Parent!;
        (int, bool) Worn() => (clothes.Object.Children.Count, cat.Tree().Any(member => member.Name == "Jerry"));
        // The spray must paint the same renderer that the clothes hang on, or the coat would go on
        // another cat.
        Assert.Same(clothes.SourceSM, game.Cat);
        Assert.Equal((1, true), Worn());

        SprayUntil(run, () => !game.UIGO.IsOn);
        run.Session.Wait(1.2f);
        Assert.Equal((0, false), Worn());
    }
}
