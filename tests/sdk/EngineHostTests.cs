/*
 * Tests the engine host: work handed to the main thread, delayed calls, routines, and the cost of
 * an idle step. The tests share one started run and write what happens into the list heard, whose
 * order is then compared. Nothing moves between the calls to Step and Play, so a test controls
 * exactly when queued work may run.
 */
using Dediviro;

namespace Mittenvale.Tests;

public sealed class EngineHostTests : IDisposable
{
    readonly SdkRun sdk = new SdkRun("{}").Start();
    readonly List<string> heard = [];

    static IEngineHostService Host => Core.EngineHost!;

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void Work_from_another_thread_runs_in_order_after_the_frame_event_even_if_some_of_it_throws()
    {
        Host.FrameUpdate += () => heard.Add("frame");
        // The join makes sure that all three calls are queued before the step. The call made
        // afterwards from the main thread runs immediately and is therefore first in the list. The
        // exception becomes a fault, and the ring behind it still runs.
        ThreadUtility.RunMethodInThread(() =>
        {
            ThreadUtility.ExecuteOnMainThread(Ring);
            ThreadUtility.ExecuteOnMainThread(() => throw new InvalidOperationException("hairball"));
            ThreadUtility.ExecuteOnMainThread(Ring);
        }).Join();
        ThreadUtility.ExecuteOnMainThread(() => heard.Add("at once"));
        sdk.Game.Step();

        Assert.Equal(["at once", "frame", "ring", "ring"], heard);
        Assert.Contains("hairball", Assert.Single(sdk.Game.TakeFaults()));
    }

    [Fact]
    public void A_delayed_call_never_comes_at_once_follows_its_clock_and_can_be_cancelled()
    {
        Host.InvokeAfter(() => heard.Add("next step"), 0);
        Host.InvokeAfter(() => heard.Add("game"), 1);
        Host.InvokeAfterRealtime(() => heard.Add("real"), 1);
        // A method is passed here because two delegates for the same method are equal, which lets
        // the cancellation find it. A second lambda with the same text would not match.
        Host.InvokeAfter(Ring, 0);
        Host.CancelInvokeAfter(Ring);
        Assert.Empty(heard);

        // During the interruption real time goes on and game time stands still, so of the two
        // calls due after 1 only the real one comes.
        using (sdk.Run.Interrupt()) sdk.Game.Play(1.1f);
        Assert.Equal(["next step", "real"], heard);
        sdk.Game.Play(1.1f);
        Assert.Equal(["next step", "real", "game"], heard);

        Host.CancelInvokeAfter(Ring);
        sdk.AssertLogged("Could not find delegate.");
    }

    [Fact]
    public void A_routine_reports_its_end_unless_it_or_the_host_is_stopped()
    {
        // The host is kept in a local because it is used again after the core is shut down, when
        // it must refuse a new routine with null. Stopping takes the same enumerator object that
        // was started.
        var (host, stopped) = (Host, Nap());
        sdk.Run.Scenes.Register("garden", _ => { });
        host.StartRoutine(Travel(), _ => heard.Add("arrived in " + sdk.Run.Scenes.Active.Name));
        host.StartRoutine(stopped, _ => Ring());
        host.StopRoutine(stopped);
        sdk.Game.Step(3);

        host.StartRoutine(Nap(), _ => Ring());
        Core.Deinitialize();
        sdk.Game.Step(3);

        Assert.Equal(["arrived in garden"], heard);
        Assert.Null(host.StartRoutine(Nap()));

        static IEnumerator<Wait> Nap() { yield return Wait.NextStep; }
        static IEnumerator<Wait> Travel() { yield return new WaitForSceneLoad("garden"); }
    }

    [Fact]
    public void An_idle_core_allocates_nothing_in_a_step()
    {
        // The services still allocate while they get ready, so both waits must be over before the
        // measurement. The scope is entered before the first reading for the same reason, and the
        // count covers this thread alone.
        sdk.Game.StepUntil(() => Core.GetService<Dediviro.Firebase.IFirebaseService>()!.AppInstanceId is not null);
        sdk.Game.StepUntil(() => Core.GetService<Dediviro.Firebase.IFirebaseRemoteConfigService>()!.IsRemoteConfigInitialized);
        using var scope = sdk.Run.Enter();
        long before = GC.GetAllocatedBytesForCurrentThread();
        sdk.Game.Step(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    void Ring() => heard.Add("ring");
}
