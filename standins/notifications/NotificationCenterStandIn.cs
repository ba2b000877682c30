/*
 * Holds notifications until they fall due. Send adds one to the pending list and writes the list
 * to disk, and a timer has DeliverDue take out what is due every five seconds. What it takes goes
 * to the desktop's notifier while the game is in the background, and otherwise to Received on the
 * main thread. The pending list, the channels and the delivered ids are shared between the timer
 * and the callers, so they are touched under one lock.
 */
using System.Text.Json;
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>
/// Keeps notifications in the data folder, and hands each to the desktop's notifier if it falls due while the game is minimised.
/// Nothing of ours runs once the game has quit, so those that fall due then are never shown.
/// </summary>
sealed class NotificationCenterStandIn : INotificationCenter, IDisposable
{
    const string FileName = "notifications.json";

    /// <summary>The wall clock is asked again and again, since one long timer would stand still while the machine sleeps.</summary>
    static readonly TimeSpan BetweenLooks = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The two Respect options make a null or missing value in an entry throw a JsonException, so
    /// Read drops the file instead of passing on half-filled notifications.
    /// </summary>
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    readonly Run run;
    readonly TimeProvider clock;
    readonly ITimer timer;
    readonly Lock gate = new();
    readonly HashSet<string> channels = [];
    /// <summary>
    /// Kept in memory only, so after a restart an id delivered earlier is Unknown.
    /// </summary>
    readonly HashSet<int> delivered = [];

    public NotificationCenterStandIn(Run run)
    {
        (this.run, clock) = (run, run.FindService<TimeProvider>() ?? TimeProvider.System);
        // Created last, because its callback uses the run and the clock. The first look comes one
        // interval after the start.
        timer = clock.CreateTimer(_ => run.Journal.Guard(DeliverDue), null, BetweenLooks, BetweenLooks);
    }

    public event Action<SentNotification>? Received;

    /// <summary>A desktop's notifier does not open the game.</summary>
    public string? OpeningIntentData => null;

    /// <summary>
    /// Read from disk at the first use and never again; from then on the list in memory leads and
    /// Save copies it out. Touch it only while holding the gate.
    /// </summary>
    List<SentNotification> Pending => field ??= Read();

    public void RegisterChannel(NotificationChannel channel)
    {
        lock (gate) channels.Add(channel.Id);
    }

    public int Send(Notification notification, string channelId)
    {
        lock (gate)
        {
            // One above the highest id that is pending or delivered: with 2 and 5 pending and 7
            // delivered it is 8, and with none it is 0 + 1 = 1.
            int id = Pending.Select(sent => sent.Id).Concat(delivered).DefaultIfEmpty().Max() + 1;
            Pending.Add(new SentNotification(id, channelId, notification));
            Save();
            return id;
        }
    }

    public NotificationStatus StatusOf(int id)
    {
        lock (gate)
        {
            if (Pending.Exists(sent => sent.Id == id)) return NotificationStatus.Scheduled;
            return delivered.Contains(id) ? NotificationStatus.Delivered : NotificationStatus.Unknown;
        }
    }

    public void Cancel(int id) => Take(sent => sent.Id == id);

    public void CancelAll() => Take(_ => true);

    public void Dispose() => timer.Dispose();

    void DeliverDue()
    {
        // The condition runs inside Take's lock. A notification whose channel is not registered in
        // this run stays pending, however late it is, until RegisterChannel names the channel.
        foreach (var due in Take(sent => channels.Contains(sent.Channel) && sent.Notification.FireTime <= clock.GetUtcNow()))
        {
            lock (gate) delivered.Add(due.Id);
            if (run.IsInBackground) run.FindService<INotifier>()?.Show(due.Notification.Title, due.Notification.Text);
            else run.MainThread.Post(() => Received?.Invoke(due));
        }
    }

    List<SentNotification> Take(Predicate<SentNotification> which)
    {
        lock (gate)
        {
            var taken = Pending.FindAll(which);
            // Saves only when something was removed, so a look that finds nothing due writes no
            // file.
            if (Pending.RemoveAll(taken.Contains) > 0) Save();
            return taken;
        }
    }

    List<SentNotification> Read()
    {
        string path = run.Data.PathOf(FileName);
        try
        {
            var kept = File.Exists(path) ? JsonSerializer.Deserialize<SentNotification?[]>(File.ReadAllText(path), Format) : null;
            return [.. kept?.OfType<SentNotification>() ?? []];
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsDiskTrouble(error))
        {
            // One bad entry costs the whole list, and the next Save overwrites the file.
            run.Journal.Warning($"{FileName} cannot be read, so its reminders are dropped: {error.Message}");
            return [];
        }
    }

    void Save()
    {
        try
        {
            SafeFile.Write(run.Data.PathOf(FileName), JsonSerializer.SerializeToUtf8Bytes(Pending, Format));
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            run.Journal.Warning($"{FileName} cannot be kept, so its reminders last for this run only: {error.Message}");
        }
    }
}
