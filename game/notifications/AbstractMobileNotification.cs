using System.Text.Json;

namespace Packages.LocalNotification;

/// <summary>One platform's way of scheduling notifications.</summary>
public abstract class AbstractMobileNotification : Component
{
    /// <summary>Whether the platform's channel has been registered.</summary>
    public bool isInitialized { get; protected set; }

    /// <summary>The notifications that were scheduled and have not been cancelled.</summary>
    protected List<int> notificationsIds { get; } = [];

    public abstract void RegisterNotification();

    public abstract void CancelNotification(int id);

    public abstract void CancelNotificationAll();

    public abstract void SetNotification(NotificationData notificationData);

    public abstract void CheckThatAppOpenByNotification();

    protected void OnAppFromByNotification(string eventName) => Run.Journal.Info("OnAppFromByNotification : " + eventName);

    /// <param name="timeSpan">How long from now it is to be shown.</param>
    public readonly record struct NotificationData(
        string title, string text, string smallIcon, string largeIcon, string eventName, TimeSpan timeSpan)
    {
        public override string ToString() => JsonSerializer.Serialize(this);
    }
}
