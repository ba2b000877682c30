/*
 * Checks how pointer events queued on the input reach the game. Events take effect when the run
 * steps, so each assertion follows a step. The static Pointer shows what the game may see,
 * RawPointer the touch itself.
 */
namespace Mittenvale.Tests;

public sealed class InputTests
{
    [Fact]
    public void Taps_that_arrive_all_at_once_are_dealt_out_one_change_to_a_step_each_at_its_own_place()
    {
        using var game = new TestRun();
        for (int tap = 0; tap < 20; tap++)
        {
            game.Run.Input.Press(new Vector2(tap, 0));
            // The move shares a step with the release after it, so (500, 500) never shows up as a
            // position.
            game.Run.Input.MoveTo(new Vector2(500));
            game.Run.Input.Release(new Vector2(tap, 100));
        }

        for (int tap = 0; tap < 20; tap++)
        {
            game.Step();
            Assert.Equal(new PointerState(new Vector2(tap, 0), Held: true, Pressed: true), game.Run.Input.Pointer);
            game.Step();
            Assert.Equal(new PointerState(new Vector2(tap, 100), Held: false, Released: true), game.Run.Input.Pointer);
        }
    }

    [Fact]
    public void An_interruption_ends_the_games_touch_and_keeps_its_own_touches_from_the_game()
    {
        using var game = new TestRun();
        var input = game.Run.Input;
        input.Press(Vector2.One);
        game.Step();

        using (game.Run.Interrupt())
        {
            game.Step();
            Assert.True(Pointer.Released);
            input.Release(Vector2.One);
            input.Press(Vector2.One);
            game.Step(2);
            Assert.True(input.RawPointer.Pressed && !Pointer.Pressed);
        }

        // The finger is still down from the press made during the interruption, yet the game must
        // not see it held.
        game.Step();
        Assert.False(Pointer.Held);
        input.Release(Vector2.One);
        game.Step();
        Assert.False(Pointer.Released);
    }
}
