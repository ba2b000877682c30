namespace Mittenvale.Tests;

public sealed class WindowTests
{
    static readonly Color Ginger = Color.FromBytes(0xF9, 0xA2, 0x48), YellowCoat = Color.FromBytes(0xFF, 0xCB, 0x3D);
    static readonly Color Lawn = Color.FromBytes(0x9B, 0xDB, 0x7C), BlueButton = Color.FromBytes(0x5A, 0xA9, 0xF0);
    static readonly Vector2 TrickButton = new(540, 340), TimeButton = new(540, 150);

    [Fact]
    public void The_real_window_draws_the_garden_and_loses_none_of_twenty_quick_clicks()
    {
        using var data = new TemporaryFolder();
        data.Write("preferences.json", """{"consent_status_PrivacyPolicy": 1, "consent_status_Analytics": 1}""");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, data);
        game.WaitForFirstPicture();

        game.WaitUntil(() => new[] { Ginger, YellowCoat, Lawn, BlueButton }.All(color => display.ShareOf(color) is > 0.01f and < 0.4f));
        display.Click(TrickButton, times: 20);

        // Input keeps its order, so once dusk has fallen every earlier click has been counted.
        display.Click(TimeButton);
        game.WaitUntil(() => display.ShareOf(Lawn) < 0.01f);
        Assert.Matches(@"""GARDEN_COINS"": 20\b", game.Read("preferences.json"));
        Assert.DoesNotContain(nameof(JournalLevel.Fault), game.Read("log.txt"));
    }
}
