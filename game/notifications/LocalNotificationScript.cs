/*
 * Schedules reminders through MobileNotificationManager when the app is paused or this component
 * is destroyed, and cancels them when the app resumes. SetUp starts the manager one wait after
 * OnStart, then polls until a platform exists. A nonzero preference under RefusedKey stops the
 * reminders on leaving, but TestNotification does not consult it.
 */
using Packages.LocalNotification;

namespace Mittenvale.Game;

/// <summary>Has the cat call the player back, three times, whenever the game is left; and calls that off on their return.</summary>
public sealed class LocalNotificationScript : Component
{
    const string RefusedKey = "NOTI";
    const string Title = "Mittenvale stories", Icon = "notification_icon";
    const float SecondsBeforeEachTry = 1, SecondsForATest = 30;

    public required MobileNotificationManager mobileNotificationManager { get; init; }
    public required IReadOnlyList<string> messages { get; init; }

    /// <summary>How long after leaving each reminder comes.</summary>
    public required IReadOnlyList<float> seconds { get; init; }

    bool AreWanted => Run.Preferences.GetInt(RefusedKey) == 0;

    public void ScheduleNotification()
    {
        Run.Journal.Info("Schedule Notification");
        foreach (float delay in seconds) RemindIn(delay);
    }

    public void TestNotification()
    {
        Run.Journal.Error("Set Test Nofitication");
        RemindIn(SecondsForATest);
    }

    protected override void OnStart() => StartRoutine(SetUp());

    protected override void OnAppPaused(bool isPaused)
    {
        Run.Journal.Info($"Notification Script Pause Status: {isPaused}");
        // The else branch also takes a pause while reminders are refused, so those scheduled
        // before the refusal are cancelled too.
        if (isPaused && AreWanted) ScheduleNotification();
        else mobileNotificationManager.CancleNotificationAll();
    }

    protected override void OnDestroyed()
    {
        if (AreWanted) ScheduleNotification();
    }

    IEnumerator<Wait> SetUp()
    {
        yield return Wait.Seconds(SecondsBeforeEachTry);
        mobileNotificationManager.Init();
        while (!MobileNotificationManager.IsNotifiationManagerAvailable) yield return Wait.Seconds(SecondsBeforeEachTry);
        mobileNotificationManager.ClearList();
    }

    /// <summary>
    /// Each reminder draws its message independently, so two may share one. With three messages the
    /// index is 0, 1 or 2; the list must not be empty.
    /// </summary>
    void RemindIn(float delay) => mobileNotificationManager.SetNotification(
        new(Title, messages[Run.Random.Next(messages.Count)], Icon, Icon, eventName: "", TimeSpan.FromSeconds(delay)));
}
