/*
 * Turns NotificationData into notifications on one channel of INotificationCenter and journals
 * what comes back. RegisterNotification has to run first: it registers the channel that
 * SetNotification sends to, and sets isInitialized, which MobileNotificationManager checks before
 * it cancels anything. Cancelling a single id and reading the opening intent run inside
 * LogFailureOf, so an exception there ends in the journal.
 */
using Mittenvale.Platform;

namespace Packages.LocalNotification;

/// <summary>Notifications on one channel of the system's notification centre.</summary>
public sealed class AndroidMobileNotification : AbstractMobileNotification
{
    const string SmallIcon = "notification_icon_small_head", LargeIcon = "notification_icon_large_head";

    static readonly NotificationChannel Channel =
        new("channel_id_001", "Default Channel", "Generic notifications", NotificationImportance.Default);

    INotificationCenter Center => Run.Service<INotificationCenter>();

    public override void RegisterNotification()
    {
        Center.RegisterChannel(Channel);
        // Unsubscribing first keeps one subscription however often this runs, so each arrival is
        // journalled once.
        Center.Received -= OnNotificationReceived;
        Center.Received += OnNotificationReceived;
        isInitialized = true;
    }

    public override void CancelNotification(int id)
    {
        // The id leaves the list even if the centre then throws, since only the centre's call is
        // guarded.
        notificationsIds.Remove(id);
        LogFailureOf(() => Center.Cancel(id));
    }

    public override void CancelNotificationAll()
    {
        Center.CancelAll();
        notificationsIds.Clear();
    }

    public override void SetNotification(NotificationData notificationData)
    {
        var (title, text, _, _, eventName, timeSpan) = notificationData;
        // A timeSpan of 30 seconds at 12:00:00 local time gives 12:00:30.
        var fireTime = (Run.FindService<TimeProvider>() ?? TimeProvider.System).GetLocalNow() + timeSpan;
        var notification = new Notification(title, text, fireTime, SmallIcon, LargeIcon, NotificationStyle.BigText, "data:" + eventName);
        int id = Center.Send(notification, Channel.Id);
        notificationsIds.Add(id);
        Run.Journal.Info($"notification status {id} => {Center.StatusOf(id)}");
    }

    public override void CheckThatAppOpenByNotification() => LogFailureOf(() =>
    {
        if (Center.OpeningIntentData is not { Length: > 0 } data) return;
        // "data:cat" splits into "data" and "cat", so "cat" is passed on; text without a colon
        // gives one part and is journalled as an error.
        if (data.Split(':') is [_, var eventName, ..]) OnAppFromByNotification(eventName);
        else Run.Journal.Error($"The notification that opened the game names no event: {data}");
    });

    void OnNotificationReceived(SentNotification sent) => Run.Journal.Info(
        $"Notification received : {sent.Id}\n\n Notification received: "
        + $"\n .Title: {sent.Notification.Title}\n .Body: {sent.Notification.Text}\n .Channel: {sent.Channel}");

    /// <summary>No reminder is worth disturbing the game for.</summary>
    void LogFailureOf(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Run.Journal.Error(error.Message);
        }
    }
}
