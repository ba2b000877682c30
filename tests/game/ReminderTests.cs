/*
 * Checks when reminders are kept, shown and cancelled, by reading the notifications.json that a
 * run leaves in its data folder. Start boots the managers over that folder, so a second Start
 * within a test finds what the first left behind. Desk is both the clock and the notifier of the
 * run: Pass moves the time on and then runs the game's timer callback, and what falls due lands in
 * Shown.
 */
using System.Text.Json.Nodes;
using Mittenvale.Platform;
using Mittenvale.StandIns;

namespace Mittenvale.Tests;

public sealed class ReminderTests : IDisposable
{
    /// <summary>
    /// Shared by the runs of one test. xUnit makes a new instance for each test, so no reminders
    /// carry over between tests.
    /// </summary>
    readonly TemporaryFolder data = new();
    readonly Desk desk = new();

    /// <summary>The hours of the day for which reminders are kept.</summary>
    int[] Pending => File.Exists(data.PathOf("notifications.json"))
        ? [.. JsonNode.Parse(File.ReadAllText(data.PathOf("notifications.json")))!.AsArray()
            .Select(sent => ((DateTimeOffset)sent!["notification"]!["fireTime"]!).UtcDateTime.Hour)]
        : [];

    [Fact]
    public void Leaving_schedules_three_reminders_which_show_when_due_until_the_player_returns()
    {
        using var test = Start();
        test.Run.SetBackground(true);
        // The clock stands at 10:00 UTC, so the first two are 2 and 12 hours away. The last comes
        // round to hour 10 again; the day itself is not compared.
        Assert.Equal([12, 22, 10], Pending);

        desk.Pass(hours: 1);
        Assert.Empty(desk.Shown);
        desk.Pass(hours: 1);
        Assert.Equal(["Mittenvale stories"], desk.Shown);

        // The 24 hours that follow pass 22:00 and 10:00 of the next day, so a reminder that was
        // still alive would raise the count above 1.
        test.Run.SetBackground(false);
        desk.Pass(hours: 24);
        Assert.Equal((0, 1), (Pending.Length, desk.Shown.Count));
    }

    [Fact]
    public void Quitting_leaves_reminders_which_the_next_start_cancels()
    {
        // The run is never sent to the background here, so ending it must be enough to schedule
        // the reminders.
        Start().Dispose();
        Assert.Equal(3, Pending.Length);

        using var test = Start();
        Assert.Empty(Pending);
    }

    [Fact]
    public void A_player_who_refused_reminders_gets_none()
    {
        data.Write("preferences.json", """{"NOTI": 1}""");
        // The run is disposed before the check, so neither going to the background nor quitting
        // may have scheduled anything.
        using (var test = Start()) test.Run.SetBackground(true);

        Assert.Empty(Pending);
    }

    /// <summary>
    /// The first text is cut off and does not parse. The second is valid JSON, but its entries have
    /// no notification in them.
    /// </summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("""[null, {"id": 1}]""")]
    public void A_damaged_file_does_not_stop_new_reminders(string text)
    {
        data.Write("notifications.json", text);
        Start().Dispose();

        // Pending reads a fire time from every entry and would throw on a damaged one, so this
        // also shows that none was kept.
        Assert.Equal(3, Pending.Length);
    }

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Boots a run on this test's folder and desk, and plays just over a second so that the
    /// managers get going. The caller disposes it.
    /// </summary>
    TestRun Start()
    {
        var test = new TestRun(dataFolder: data.Root);
        test.Run.Provide<TimeProvider>(desk);
        test.Run.Provide<INotifier>(desk);
        DesktopStandIns.Install(test.Run);
        test.Instantiate("use: managers");
        test.Play(1.1f);
        return test;
    }

    /// <summary>A desktop whose clock stands at ten until it is moved on.</summary>
    sealed class Desk : TimeProvider, INotifier
    {
        DateTimeOffset now = new(2030, 5, 1, 10, 0, 0, TimeSpan.Zero);
        Action? tick;

        public List<string> Shown { get; } = [];

        public void Pass(int hours)
        {
            // The clock moves first, because the callback must see the new time to find what is
            // due. It runs once per call, however many hours pass.
            now = now.AddHours(hours);
            tick?.Invoke();
        }

        public void Show(string title, string text) => Shown.Add(title);

        public override DateTimeOffset GetUtcNow() => now;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // Keeps the callback for Pass and ignores the times asked for. The timer handed back
            // has infinite times and so never fires by itself. A later timer replaces the earlier
            // one, so after a second start Pass drives the new run.
            tick = () => callback(state);
            return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }
    }
}
