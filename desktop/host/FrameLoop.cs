using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mittenvale.Desktop;

/// <summary>Steps a run in time with the wall clock, and draws as many of its steps as the display can manage.</summary>
sealed class FrameLoop(Run run, WindowEvents events, Display display)
{
    /// <summary>After a longer hold-up the game carries on from where it was, rather than rushing to catch up.</summary>
    const int MostStepsInAFrame = 12;

    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly FrameTimes frameTimes = new();
    long stepsAccountedFor;
    bool hasDrawn;
    volatile bool wasToldToQuit;

    public void RunUntilQuit()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        while (!wasToldToQuit && events.Deliver(waitForOne: run.IsInBackground))
        {
            long due = (long)(wall.Elapsed.TotalSeconds * Clocks.StepsPerSecond) - stepsAccountedFor;
            stepsAccountedFor += due;
            if (due == 0) Thread.Sleep(1);
            else if (!run.IsInBackground) Frame(Math.Min(due, MostStepsInAFrame));
        }
        run.Journal.Info(frameTimes.ToString());
    }

    void Frame(long steps)
    {
        var began = wall.Elapsed;
        for (; steps > 0; steps--) run.Step();
        if (!display.TryDraw()) return;

        if (hasDrawn) frameTimes.Add(wall.Elapsed - began);
        else run.Journal.Info($"First picture after {SinceLaunch().TotalMilliseconds:F0} ms.");
        hasDrawn = true;
    }

    /// <summary>A second signal ends the program on the spot.</summary>
    void QuitInGoodOrder(PosixSignalContext signal) => (signal.Cancel, wasToldToQuit) = (!wasToldToQuit, true);

    static TimeSpan SinceLaunch()
    {
        var now = DateTime.Now;
        using var process = Process.GetCurrentProcess();
        return now - process.StartTime;
    }
}
