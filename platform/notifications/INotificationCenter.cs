namespace Mittenvale.Platform;

public enum NotificationImportance { Low, Default, High }

public enum NotificationStyle { None, BigText }

public enum NotificationStatus { Unknown, Scheduled, Delivered }

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <param name="IntentData">What the app is told if the player opens it by this notification.</param>
public sealed record Notification(
    string Title, string Text, DateTimeOffset FireTime, string SmallIcon, string LargeIcon, NotificationStyle Style, string IntentData);

public sealed record SentNotification(int Id, string Channel, Notification Notification);

/// <summary>The system's local notifications, which it shows at their time although the app is away.</summary>
public interface INotificationCenter
{
    /// <summary>Raised on the main thread for a notification that falls due while the app is in the foreground.</summary>
    event Action<SentNotification>? Received;

    /// <summary>The intent data of the notification by which the player opened the app, if that is how it was opened.</summary>
    string? OpeningIntentData { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <returns>The notification's id.</returns>
    int Send(Notification notification, string channelId);

    NotificationStatus StatusOf(int id);

    void Cancel(int id);

    void CancelAll();
}
