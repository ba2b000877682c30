/*
 * Starts the real program with a fresh data folder and follows a click on the consent card through
 * to the stored answer and the card's disappearance.
 */
namespace Mittenvale.Tests;

public sealed class FirstStartTests
{
    static readonly Vector2 AcceptButton = new(540, 630);
    static readonly Color Card = Color.FromBytes(0xFF, 0xFA, 0xF2);

    [Fact]
    public void The_real_window_asks_for_consent_and_keeps_the_answer()
    {
        // Disposal runs in reverse, so the game ends before its display and folder go.
        using var data = new TemporaryFolder();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, data);
        game.WaitForFirstPicture();
        game.WaitUntil(() => display.ShareOf(Card) > 0.15f);

        display.Click(AcceptButton);

        game.WaitUntil(() => game.Read("preferences.json").Contains("\"consent_status_PrivacyPolicy\": 1"));
        game.WaitUntil(() => display.ShareOf(Card) < 0.1f);
    }
}
