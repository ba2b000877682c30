/*
 * Draws pointer strokes through the corners of the screen and checks that the right one opens the
 * testers' panel, and that the order of corners is a setting. Two tests run the game inside the
 * test: Draw splits a stroke into corner names, PointIn turns each into a point, and the game
 * steps once per corner. The last test starts the game as a process of its own on a virtual
 * display, so it judges the panel by the share of pixels in the button's colour.
 */
using Vantrel.QuickLane;

namespace Mittenvale.Tests;

public sealed class TesterOverlayTests
{
    const string SwitchedOn = """{"TESTER_GUI_ON": "TRUE"}""";

    /// <summary>The middle of the shading on a tester's button.</summary>
    static readonly Color TesterButton = Color.FromBytes(118, 103, 153);

    /// <summary>
    /// A comma parts strokes and a space parts corners. In the second case the last five corners,
    /// TR BL TL BR TL, are the sequence, whatever came before. The last case draws the right
    /// stroke, but "true" in small letters does not switch the panel on.
    /// </summary>
    [Theory]
    [InlineData("TR BL TL BR TL", true)]
    [InlineData("BR TL TR BL TL BR TL", true)]             // only the last corners count
    [InlineData("TR BL TL BR TL,TR BL TL BR TL", false)]   // the same stroke hides it again
    [InlineData("TR BL,TL BR TL", false)]                  // lifted on the way
    [InlineData("TR BL TL BR TL", false, """{"TESTER_GUI_ON": "true"}""")]
    public void One_stroke_through_the_corners_opens_the_panel(string strokes, bool isOpen, string remote = SwitchedOn)
    {
        using var ads = new AdsRun(remote).Ready();
        foreach (string stroke in strokes.Split(',')) Draw(ads, stroke);
        Assert.Equal(isOpen, ads.FindButton("Show Video") is not null);
    }

    /// <summary>
    /// "dl;tr" must accept the stroke BL TR, so small letters count and D means the bottom as B
    /// does. With a sequence that cannot be read the panel stays hidden and the log says why.
    /// </summary>
    [Theory]
    [InlineData("dl;tr", null)]
    [InlineData("BL;TR;XX", "Sequence is invalid")]
    [InlineData("?", "Sequence is empty")]
    public void The_sequence_is_a_setting(string sequence, string? error)
    {
        using var ads = new AdsRun(SwitchedOn, new() { ["tester_gui_sequence"] = sequence }).Ready();
        Draw(ads, "BL TR");
        Assert.Equal(error is not null, TesterGUI.Instance!.Hidden);
        if (error is not null) Assert.True(ads.HasLogged(error));
    }

    [Fact]
    public void The_stroke_opens_the_panel_in_the_real_window()
    {
        using var data = new TemporaryFolder();
        data.Write("preferences.json", """{"consent_status_PrivacyPolicy": 1, "consent_status_Analytics": 1}""");
        data.Write("remote-config.json", SwitchedOn);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, data);
        game.WaitUntil(() => game.Read("log.txt").Contains("1-Born"));
        var firstButton = new Rect(Screen.Size * new Vector2(0.02f, 0.91f), Screen.Size * new Vector2(0.18f, 0.99f));
        // The colour must be scarce here before the stroke, or its share afterwards would prove
        // nothing.
        Assert.True(display.ShareOf(TesterButton, firstButton) < 0.3f);

        // On a busy machine a frame may last longer than the pointer stays in a corner, which then goes unseen; a tester whose
        // stroke was missed draws it again.
        bool isOpen = false;
        // Stops at the first success, because the same stroke drawn again would hide the panel.
        for (int stroke = 0; stroke < 3 && !isOpen; stroke++)
        {
            display.Drag([.. "TR BL TL BR TL".Split(' ').Select(PointIn), Screen.Center]);
            isOpen = game.ComesTrue(() => display.ShareOf(TesterButton, firstButton) > 0.6f, TimeSpan.FromSeconds(10));
        }
        Assert.True(isOpen, $"The panel did not open. The log:\n{game.Read("log.txt")}");
    }

    /// <summary>
    /// Y grows upwards: "TL" is at 0.1 of the width and 0.9 of the height.
    /// </summary>
    static Vector2 PointIn(string corner) => Screen.Size * new Vector2(corner[1] == 'L' ? 0.1f : 0.9f, corner[0] == 'B' ? 0.1f : 0.9f);

    static void Draw(AdsRun ads, string stroke)
    {
        Vector2[] points = [.. stroke.Split(' ').Select(PointIn)];
        ads.Run.Input.Press(points[0]);
        foreach (var point in points)
        {
            // The first move goes to where the pointer was pressed, so the first corner gets a
            // frame of its own like the others.
            ads.Run.Input.MoveTo(point);
            ads.Game.Step();
        }
        ads.Game.Step();
        ads.Run.Input.Release(points[^1]);
        ads.Game.Step(2);
    }
}
