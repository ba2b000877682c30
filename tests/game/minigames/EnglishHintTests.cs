using Mittenvale.Game;

namespace Mittenvale.Tests;

/// <summary>Some games write their hint in English as it stands, where it is not seen; the player reads it in their language.</summary>
public sealed class EnglishHintTests
{
    [Theory]
    [InlineData(nameof(TapConGame), "Tap to meow!", "Tippen zum Miauen!")]
    [InlineData(nameof(SwipeDownGame), "Swipe down to ring the bell!", "Nach unten wischen und das Glöckchen läuten!")]
    [InlineData(nameof(CatMilkGame), "Help Jenny to drink", "Hilf Jenny beim Trinken!")]
    [InlineData(nameof(CatJumpGame), "Help Max climb the building", "Hilf Max, das Gebäude hochzuklettern")]
    [InlineData(nameof(CallAmbulance), "Calling...", "Wird angerufen ...")]
    [InlineData(nameof(GrowCatGame), "<color=yellow>Max <color=white>is now <color=yellow>4 months <color=white>old",
        "<color=yellow>Max <color=white>ist jetzt <color=yellow>4 Monate <color=white>alt!")]
    public void A_hint_written_in_English_is_shown_in_German(string name, string english, string german)
    {
        using var game = new MiniGameRun($"- play: {name}\n- stay");
        LocalizationManager.Instance.ChangeLanguage(Language.Codes.ToList().IndexOf("de"));
        Label written = WrittenHint(game, name);

        var shown = written.Object.Parent!.Children.Select(sibling => sibling.Find<LocalizationUIText>()).OfType<LocalizationUIText>().Single();
        Assert.Equal((english, false), (written.Text, written.Object.IsActive));
        Assert.Equal((german, true), (shown.Object.Get<Label>().Text, shown.Object.IsActive));
    }

    /// <summary>
    /// Once the game has written it: the drinking game writes behind its fade, the phone once it is rung, and the growing cat
    /// once it has grown.
    /// </summary>
    static Label WrittenHint(MiniGameRun game, string name)
    {
        Label written = name switch
        {
            nameof(TapConGame) => game.Open<TapConGame>().tTut,
            nameof(SwipeDownGame) => game.Open<SwipeDownGame>().TTut,
            nameof(CatMilkGame) => game.Open<CatMilkGame>().TDrink,
            nameof(CatJumpGame) => game.Open<CatJumpGame>().THelpText,
            nameof(GrowCatGame) => game.Open<GrowCatGame>().tGrow,
            _ => game.Open<CallAmbulance>().tStatus,
        };
        game.Session.Wait(1);
        if (game.Find<CallAmbulance>() is { } calling) PickingTests.TapOn(game, calling.Cam, CallAmbulance.Ambulance);
        if (game.Find<GrowCatGame>() is not null)
        {
            game.Hand.Swipe(SwipeDirection.Right);
            game.Session.Wait(2);
        }
        return written;
    }
}
