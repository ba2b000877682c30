/*
 * Passes analytics calls to the Android plugin and keeps the plugin's consent in step with the
 * consent service. Initialize gets the plugin and Deinitialize drops it; between the two, calls go
 * straight through. Consent is followed once the core has started, because the consent service is
 * looked up through the core. The app instance id is asked for at the start and comes back later
 * through the native proxy, which stores it on the main thread.
 */
using Dediviro.Privacy;

namespace Dediviro.Firebase.Android;

/// <summary>Calls made while it is not initialised are ignored.</summary>
public sealed class AndroidFirebase : IFirebase
{
    IAnalyticsPlugin? plugin;
    IConsentService? consent;

    public bool IsInitialized => plugin is not null;
    public string? AppInstanceId { get; set; }

    public void Initialize()
    {
        if (plugin is not null) return;
        plugin = Run.Current.Service<IAnalyticsPlugin>();
        // The listener is set before the id is asked for, so that the answer has somewhere to
        // arrive.
        plugin.SetEngineProxyListener(new AndroidFirebaseNativeProxy(this));
        plugin.GetAppInstanceId();
        if (Core.IsInitialized) FollowConsent();
        else Core.InitializationSucceeded += FollowConsent;
    }

    public void Deinitialize()
    {
        Core.InitializationSucceeded -= FollowConsent;
        consent?.ConsentStatusChanged -= PassOnConsent;
        plugin = null;
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) => plugin?.LogEvent(
        name, parameters?.Where(entry => entry.Value is null or int or long or float or double or string or bool).ToDictionary());

    public void LogEventOnce(string name)
    {
        string key = $"event_{name}_tracked";
        // Without a plugin no mark is written, so a later call can still send the event. The event
        // "win" is marked under "event_win_tracked".
        if (plugin is null || Run.Current.Preferences.GetInt(key) != 0) return;
        Run.Current.Preferences.SetInt(key, 1);
        plugin.LogEvent(name);
    }

    public void SetConsent(bool granted) => plugin?.SetConsent(granted);

    public void SetUserId(string id) => plugin?.SetUserId(id);

    public void SetUserPropertyString(string name, string value) => plugin?.SetUserProperty(name, value);

    void FollowConsent()
    {
        Core.InitializationSucceeded -= FollowConsent;
        if ((consent = Core.GetService<IConsentService>()) is null) return;
        consent.ConsentStatusChanged += PassOnConsent;
        // The event reports changes, so the status that already holds has to be passed on here.
        PassOnConsent(ConsentType.Analytics, consent.GetConsentStatus(ConsentType.Analytics));
    }

    void PassOnConsent(ConsentType type, ConsentStatus status)
    {
        // Unknown leaves the plugin's setting as it is; a known status other than Granted is
        // passed on as a refusal.
        if (type == ConsentType.Analytics && status != ConsentStatus.Unknown) SetConsent(status == ConsentStatus.Granted);
    }
}

sealed class AndroidFirebaseNativeProxy(AndroidFirebase firebase) : IAnalyticsPlugin.IListener
{
    public void AppInstanceIdReceived(string id) => ThreadUtility.ExecuteOnMainThread(() => firebase.AppInstanceId = id);
}
