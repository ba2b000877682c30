/*
 * Checks when delayed calls, repeating calls, routines and awaited tasks run while a test steps
 * the engine by hand. Field initialisers create the TestRun before the constructor adds an Owner
 * component to a new object, callbacks append names to `calls`, and the assertions compare that
 * list with the steps taken so far.
 */
namespace Mittenvale.Tests;

public sealed class SchedulingTests : IDisposable
{
    readonly TestRun game = new();
    readonly List<string> calls = [];
    readonly Owner owner;

    public SchedulingTests() => owner = new SceneObject("Owner").Add<Owner>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sixty steps make a real second, and the scale multiplies the game time in a step: at 1.3 a
    /// second takes 60 / 1.3 = 46.15, so 47 steps. The real clock ignores the scale and needs 60
    /// even at 0.
    /// </summary>
    [Theory]
    [InlineData(TimeBase.Game, 1, 60)]
    [InlineData(TimeBase.Game, 2, 30)]
    [InlineData(TimeBase.Game, 1.3f, 47)]
    [InlineData(TimeBase.Real, 0, 60)]
    public void A_second_passes_on_the_clock_that_was_asked_for(TimeBase time, float scale, int steps)
    {
        Time.Scale = scale;
        owner.After(1, () => calls.Add("call"), time);
        owner.StartRoutine(Waiting(Wait.Seconds(1, time), "routine"));

        game.Step(steps - 1);
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(["call", "routine"], calls);
    }

    [Fact]
    public void Switching_off_stops_routines_for_good_and_only_destruction_stops_delayed_calls()
    {
        owner.StartRoutine(Waiting(Wait.Seconds(0.5f), "routine"));
        owner.Every(1, () => calls.Add("tick"));
        // Drops the waiting routine, which SwitchOn does not bring back, while the repeating call
        // ticks once in the second spent off and once in the second spent on.
        owner.Object.SwitchOff();
        game.Play(1);
        owner.Object.SwitchOn();
        game.Play(1);
        owner.Object.Destroy();
        game.Play(2);

        Assert.Equal(["tick", "tick"], calls);
    }

    [Fact]
    public void A_call_is_cancelled_by_its_method_and_one_that_rearms_itself_waits_for_the_next_step()
    {
        // Re-armed from its own callback, a zero delay runs a step later, so three steps give
        // three calls. Cancel(Again) finds the pending call because delegates to one method and
        // target compare equal.
        owner.After(0, Again);
        game.Step(3);
        owner.Cancel(Again);
        game.Step(3);

        Assert.Equal(3, calls.Count);

        void Again()
        {
            calls.Add("again");
            owner.After(0, Again);
        }
    }

    [Fact]
    public void A_routine_begun_in_an_update_can_wait_for_the_end_of_that_step_or_for_the_next()
    {
        owner.OnceInStep = () =>
        {
            owner.StartRoutine(Waiting(Wait.NextStep, "next"));
            owner.StartRoutine(Waiting(Wait.EndOfStep, "end"));
        };

        game.Step();
        Assert.Equal(["end"], calls);
        game.Step();
        Assert.Equal(["end", "next"], calls);
    }

    [Fact]
    public void Each_await_resumes_in_a_later_turn_on_the_main_thread()
    {
        var promise = new Promise();
        int mainThread = Environment.CurrentManagedThreadId;
        var outer = Outer();

        promise.SetResult();
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(["inner"], calls);
        game.StepUntil(() => outer.IsCompleted);
        Assert.Equal(["inner", "outer", $"back on {mainThread}"], calls);

        async Task Inner()
        {
            await promise.Task;
            calls.Add("inner");
        }

        async Task Outer()
        {
            await Inner();
            calls.Add("outer");
            // The delay ends on a timer's thread, so the name recorded below matches only if the
            // continuation is brought back to the stepping thread.
            await Task.Delay(1);
            calls.Add($"back on {Environment.CurrentManagedThreadId}");
        }
    }

    [Fact]
    public void An_interruption_stops_game_time_but_not_real_time()
    {
        owner.After(1, () => calls.Add("game"));
        owner.After(1, () => calls.Add("real"), TimeBase.Real);

        // Two interrupted seconds add nothing to the game clock, so its call still needs a full
        // second afterwards.
        using (game.Run.Interrupt()) game.Play(2);
        Assert.Equal(["real"], calls);
        game.Play(1);
        Assert.Equal(["real", "game"], calls);
    }

    IEnumerator<Wait> Waiting(Wait wait, string name)
    {
        yield return wait;
        calls.Add(name);
    }

    sealed class Owner : Component
    {
        public Action? OnceInStep { get; set; }

        protected override void OnStep()
        {
            OnceInStep?.Invoke();
            // Cleared after the call, so an action assigned from inside the running one would be
            // lost.
            OnceInStep = null;
        }
    }
}
