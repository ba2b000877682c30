/*
 * Runs the game in a virtual display and judges it by the share of the screen that the colours of
 * two speech bubbles take up, then by the files it leaves in its data folder.
 */
namespace Mittenvale.Tests;

public sealed class WindowTests
{
    static readonly Color OthersBubble = Color.FromBytes(84, 205, 90), CatsBubble = Color.FromBytes(115, 128, 229);

    [Fact]
    public void The_real_window_boots_into_the_story_and_a_click_brings_the_next_line()
    {
        using var data = new TemporaryFolder();
        data.Write("preferences.json", """{"consent_status_PrivacyPolicy": 1, "consent_status_Analytics": 1}""");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, data);
        game.WaitForFirstPicture();
        game.WaitUntil(() => display.ShareOf(OthersBubble) > 0.02f);

        game.WaitUntil(() =>
        {
            // Clicks again at every check, as one click may come before the story is ready for it.
            display.Click(Screen.Center);
            return display.ShareOf(OthersBubble) < 0.005f && display.ShareOf(CatsBubble) > 0.03f;
        });

        Assert.Contains("1-Born", game.Read("preferences.json"));
        Assert.DoesNotContain(nameof(JournalLevel.Fault), game.Read("log.txt"));
    }
}
