/*
 * Checks effects of the game's screens: tutorial hints, a lamp that flashes a message, a burst of
 * coins and the cursor's paw. Most tests load a shipped screen through OnCanvas, which puts it on
 * a fresh canvas and returns the component of interest, then play for a set time and look at the
 * parts. They read positions, fills and sprites from the scene objects rather than from a drawn
 * picture.
 */
using Mittenvale.Game;
using Mittenvale.Platform;

namespace Mittenvale.Tests;

public sealed class EffectsTests
{
    [Fact]
    public void Hints_repeat_without_taking_a_press_and_stay_hidden_once_they_are_hidden()
    {
        using var test = new TestRun();
        var hints = OnCanvas<TutorialManager>(test, "{use: screens/hints}");
        var (swipe, ring) = (hints.UpTut, hints.tapTapTut.Get<TapTapTut>().CircleT);
        swipe.StartTut();
        test.Play(1);
        // Starts the swipe again while it is already running; the times below are counted from
        // here.
        swipe.StartTut();
        hints.DragTut.SwitchOn();
        hints.tapTapTut.SwitchOn();

        test.Play(1.5f);
        Assert.Equal((swipe.HandEndPos, 1), (swipe.Hand.LocalPosition.AsVector2(), swipe.Arrow.Fill));
        test.Play(1.1f);
        // The arrow was full at 1.5 s, so being partly filled now means that the swipe has begun
        // again.
        Assert.InRange(swipe.Arrow.Fill, 0.1f, 0.95f);
        Assert.True(ring.LocalScale.X > 1);
        Assert.Null(test.Run.Canvases.HitAt(swipe.Hand.ScreenArea.Center));

        hints.HideAllTut();
        // Long enough for a repeat that was still pending to show a hint again. The ring must also
        // be back at its full size, not at the one it had when hidden.
        test.Play(3);
        Assert.DoesNotContain(hints.Object.Children, hint => hint.IsOn || hint.Tree().Any(part => part.IsTweening));
        Assert.Equal(Vector3.One, ring.LocalScale);
    }

    [Fact]
    public void A_lamp_spells_its_message_in_long_and_short_flashes_again_and_again_and_goes_dark_when_switched_off()
    {
        using var test = new TestRun();
        var lamp = test.Instantiate("{LampCode: {light: Beam, message: '. -', beat: 0.5}, children: [{name: Beam}]}");
        var beam = lamp.FindChild("Beam")!;

        // A short flash, the pause between letters, a long flash, and a rest: twenty beats, and then the same again.
        float elapsed = 0;
        // The seconds are absolute and Play takes the difference, so the samples must be taken in
        // this order. Twenty beats of 0.5 s last 10 s, which puts 10.25 at the same place in the
        // message as 0.25.
        bool[] seen = [.. new[] { 0.25f, 0.75f, 1.5f, 2.25f, 3.25f, 4.25f, 10.25f }.Select(second =>
        {
            test.Play(second - elapsed);
            elapsed = second;
            return beam.IsOn;
        })];
        Assert.Equal([true, false, false, true, true, false, true], seen);

        lamp.SwitchOff();
        Assert.False(beam.IsOn);
        Assert.Throws<ArgumentException>(() => LampCode.Spell(". x"));
    }

    [Fact]
    public void Every_coin_of_a_burst_lands_on_the_counter_before_it_vanishes()
    {
        using var test = new TestRun();
        var burst = OnCanvas<PSAnim>(test, "{name: Coin, at: [300, 860]}, {use: screens/parts/coin-burst}");
        var coins = burst.Object.Get<ParticleSystem>();

        burst.Play();
        // A little more than one step before the earliest coin may vanish. The comparison expects
        // the full burst on the target, so no coin may be missing or still on its way.
        test.Play(coins.Lifetime.Least - 0.02f);
        Assert.Equal(Enumerable.Repeat(burst.target.Position, coins.Burst), coins.Particles.ToArray().Select(coin => coin.Position));

        test.Play(2);
        Assert.False(burst.IsStart);
    }

    [Fact]
    public void The_paw_stands_in_for_the_pointer_even_under_an_ad_and_stops_at_the_screens_edge()
    {
        using var test = new TestRun();
        var arrow = new SystemPointer();
        // Provided before the cursor is created, so the test can see the system's arrow being
        // hidden and shown.
        test.Run.Provide<ISystemPointer>(arrow);
        var cursor = OnCanvas<CursorCanvas>(test, "{use: screens/cursor}");
        // Held until the test ends, so everything below happens during an interruption.
        using var ad = test.Run.Interrupt();

        test.Tap(new Vector2(300, 400));
        Assert.Equal((new Vector3(300, 400, 0), false), (cursor.cursorImage.Object.Position, arrow.IsVisible));
        Assert.Null(test.Run.Canvases.HitAt(new Vector2(305, 395)));

        test.Run.Input.MoveTo(new Vector2(-50, 400));
        Assert.Equal(0, test.BytesAllocatedOnceSettled());
        // The pointer is 50 left of the screen: the paw stops at X 0 and the system's arrow comes
        // back.
        Assert.Equal((new Vector3(0, 400, 0), true), (cursor.cursorHolder.Position, arrow.IsVisible));
    }

    [Fact]
    public void Each_kind_of_cursor_has_a_picture_for_being_pressed()
    {
        using var test = new TestRun();
        var cursor = OnCanvas<CursorCanvas>(test, "{use: screens/cursor}");

        var pressed = Enum.GetValues<CursorType>().Select(type =>
        {
            cursor.cursorType = type;
            // Lets go of the press from the previous round, so that the next one is a new press
            // with the new type.
            test.Run.Input.Release(Screen.Center);
            test.Step(2);
            test.Run.Input.Press(Screen.Center);
            test.Step();
            // Sprite names are paths; the last part is enough to tell the pictures apart.
            return Path.GetFileName(cursor.cursorImage.Sprite!.Name);
        });

        Assert.Equal(
            "hand_outline_pressed cursor1.2 cursor2.2 cursor3.2 cursor4.2 cursor5.2 cursor6 cursor7 cursor8.2", string.Join(' ', pressed));
    }

    /// <summary>
    /// The text may list several children, as the coin test does to give the burst a target.
    /// Doubled braces are literal ones in the interpolated string.
    /// </summary>
    static T OnCanvas<T>(TestRun test, string children) where T : Component =>
        test.Instantiate($"{{Canvas: {{}}, children: [{children}]}}").FindBelow<T>()!;

    sealed class SystemPointer : ISystemPointer
    {
        public bool IsVisible { get; set; } = true;
    }
}
