/*
 * Creates the platform's notification component and passes calls on to it. Init adds it only if
 * the run has an INotificationCenter, and Register then registers it, cancels what was scheduled
 * and checks whether a notification opened the app. SetNotification schedules at once, whereas
 * AddToNotificationList queues data for OnAppPaused to schedule. Cancelling needs a registered
 * platform, while scheduling only needs one to exist.
 */
using Mittenvale.Game;
using Mittenvale.Platform;
using static Packages.LocalNotification.AbstractMobileNotification;

namespace Packages.LocalNotification;

/// <summary>Owns the platform's notifications, and a list of those that are to be scheduled whenever the game is left.</summary>
public sealed class MobileNotificationManager : Component
{
    readonly Queue<NotificationData> _notificationDataList = [];
    AbstractMobileNotification? _abstractMobileNotification;

    public static MobileNotificationManager Instance => First<MobileNotificationManager>.Instance;

    /// <summary>
    /// Turns true once Init has added the component, which can be before registration ends;
    /// IsInitialized waits for that.
    /// </summary>
    public static bool IsNotifiationManagerAvailable => First<MobileNotificationManager>.IfAny?._abstractMobileNotification is not null;

    public bool IsInitialized => Initialized is not null;

    AbstractMobileNotification? Initialized => _abstractMobileNotification is { isInitialized: true } ready ? ready : null;

    public void Init()
    {
        ClearList();
        // A repeated call still empties the queue, but adds no second component and starts no
        // second registration.
        if (IsNotifiationManagerAvailable || Run.FindService<INotificationCenter>() is null) return;
        _abstractMobileNotification = Object.Add<AndroidMobileNotification>();
        Object.MakePersistent();
        StartRoutine(Register(_abstractMobileNotification));
    }

    public void CancleNotificationAll()
    {
        Run.Journal.Info("CancelNotificationAll");
        Initialized?.CancelNotificationAll();
        // Runs on each cancel, so a return to the app through a notification is looked for as well
        // as a fresh start.
        Initialized?.CheckThatAppOpenByNotification();
    }

    public void SetNotification(NotificationData notificationData) => Announce("SetNotification")?.SetNotification(notificationData);

    public void AddToNotificationList(NotificationData notificationData)
    {
        if (Announce("AddToNotificationList") is not null) _notificationDataList.Enqueue(notificationData);
    }

    public void ClearList() => _notificationDataList.Clear();

    protected override void OnCreated()
    {
        if (!First<MobileNotificationManager>.Offer(this)) Object.Destroy();
    }

    protected override void OnAppPaused(bool isPaused)
    {
        if (!IsInitialized) return;
        if (!isPaused)
        {
            CancleNotificationAll();
            return;
        }

        Run.Journal.Info($"SetNotification : {_notificationDataList.Count}");
        // The queue is read without being emptied, so the same entries are scheduled at every
        // pause until ClearList, each delay counted from that pause.
        foreach (var queued in _notificationDataList) SetNotification(queued);
    }

    IEnumerator<Wait> Register(AbstractMobileNotification platform)
    {
        Run.Journal.Info("RegisterNotification");
        platform.RegisterNotification();
        while (!platform.isInitialized) yield return Wait.NextStep;

        platform.CancelNotificationAll();
        Run.Journal.Info("RegisterNotification done");
        platform.CheckThatAppOpenByNotification();
    }

    /// <summary>Logs a call, or that there is nothing to carry it out.</summary>
    AbstractMobileNotification? Announce(string call)
    {
        Run.Journal.Info(_abstractMobileNotification is null ? "MobileNotificationManager : not supported platform" : call);
        return _abstractMobileNotification;
    }
}
