/*
 * Starts attribution with this component as its listener, and brings success, failure and the
 * time-out to one end: HasConversionData turns true and ReceivedConversionData is raised. A
 * success is first parsed into ConversionData, from which Apply sets the user properties and the
 * stored ad source; the other two leave ConversionData as it was. Details about the build go out
 * separately, once the core is initialized.
 */
using System.Text.Json;

namespace Vantrel.QuickLane;

/// <summary>Starts attribution, and turns what it knows about the install into user properties and the stored ad source.</summary>
public sealed class AppsFlyerProvider : Component, IAttribution.IListener
{
    internal const string AdSourceKey = "QLSDK_ad_source";

    const float ConversionTimeoutSeconds = 10;

    readonly IAttribution sdk = Services.Attribution;

    /// <summary>The data arrived, failed or timed out. Data that comes after the time-out raises it again.</summary>
    public event Action? ReceivedConversionData;

    public bool HasGdprConsent { get; private set; }

    /// <summary>There has been an answer of any of the three kinds.</summary>
    public bool HasConversionData { get; private set; }

    /// <summary>
    /// Null until a success has been parsed, so it can still be null when HasConversionData is
    /// true, as after a time-out.
    /// </summary>
    public IReadOnlyDictionary<string, object?>? ConversionData { get; private set; }

    /// <param name="appId">Not needed on this platform.</param>
    public void Initialize(string appId, string devKey)
    {
        Run.Journal.Info("START APPS FLYER INITIALIZE ");
        sdk.Initialize(devKey, this);
        // The id goes in between Initialize and Start, and is left out when Firebase is missing or
        // its id is null or empty.
        if (Services.Firebase?.AppInstanceId is { Length: > 0 } customer) sdk.SetCustomerUserId(customer);
        sdk.Start();
        sdk.StartAdRevenue();
        After(ConversionTimeoutSeconds, TimeOut, TimeBase.Real);
        // A core that is already up is served at once, since its event has passed; the
        // subscription covers an initialization still to come.
        if (Core.IsInitialized) SendAdditionalData();
        Core.InitializationSucceeded += SendAdditionalData;
        Run.Journal.Info("END APPS FLYER INITIALIZE ");
    }

    public void SetConsent(bool hasConsent) => HasGdprConsent = hasConsent;

    public void ChangeConsent(bool changeConsent) => SetConsent(changeConsent);

    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) =>
        sdk.AttributeAndOpenStore(appId, campaign, parameters, this);

    public void SetUninstallToken(string token) => sdk.SetUninstallToken(token);

    /// <summary>On this platform the token is all that it takes.</summary>
    public void SetupUninstall() { }

    public void OnConversionDataSuccess(string json)
    {
        try
        {
            // Malformed text throws JsonException, and a root that is no object, such as [],
            // throws InvalidOperationException. ConversionData then keeps its old value, but the
            // listeners are still told below, so whoever waits for an answer gets one.
            Apply(ConversionData = Parse(json));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Run.Journal.Warning("AppsFlyerProvider :: onConversionDataSuccess :: " + error.Message);
        }
        OnReceivedConversionData();
    }

    public void OnConversionDataFail(string error)
    {
        Services.Firebase?.SetUserPropertyString("ad_network", "unknown");
        OnReceivedConversionData();
    }

    public void OnAppOpenAttribution(string data) => Trace("onAppOpenAttribution", data);
    public void OnAppOpenAttributionFailure(string error) => Trace("onAppOpenAttributionFailure", error);
    public void OnInviteLinkGenerated(string link) => Trace("onInviteLinkGenerated", link);
    public void OnInviteLinkGeneratedFailure(string error) => Trace("onInviteLinkGeneratedFailure", error);
    public void OnOpenStoreLinkGenerated(string link) => Trace("onOpenStoreLinkGenerated", link);

    void TimeOut()
    {
        if (!HasConversionData) OnConversionDataFail("timeout");
    }

    void Apply(IReadOnlyDictionary<string, object?> data)
    {
        // Without a status, neither the user property nor the stored source is touched.
        // "Non-organic" with the media source "abc" gives "abc"; without a media source, or with
        // any other status, the result is "organic".
        if (data.TryGetValue("af_status", out object? status))
        {
            string source = status is "Non-organic" && data.GetValueOrDefault("media_source") is { } paid ? $"{paid}" : "organic";
            Services.Firebase?.SetUserPropertyString("ad_network", source);
            Run.Preferences.SetString(AdSourceKey, source);
        }
        if (data.GetValueOrDefault("campaign") is { } campaign) Services.Firebase?.SetUserPropertyString("campaign", $"{campaign}");
    }

    void OnReceivedConversionData()
    {
        // Set before the event, so that handlers see it as true; it also keeps a later time-out
        // quiet.
        HasConversionData = true;
        Run.Journal.Guard(ReceivedConversionData);
    }

    void SendAdditionalData()
    {
        try
        {
            // The type is looked up by its name as text, so renaming the class without this string
            // would turn the tag from IS to AL.
            bool hasAdapter = ReflectionUtility.TryGetType("Vantrel.QuickLane.IronSourceProvider", out _);
            sdk.SetAdditionalData(new Dictionary<string, string>
            {
                ["qlsdk"] = $"{QLSDKVersion.Version} {(hasAdapter ? "IS" : "AL")}",
                ["cp"] = $"{QLCoreModules.VersionOf("brisklet_cross_promotion")},{QLCoreModules.VersionOf("cross_promo_vexo")}",
                ["ads"] = QLCoreModules.VersionOf("advertisements"),
                ["med"] = Services.Mediation.PluginVersion,
            });
        }
        catch (Exception error)
        {
            Log.Error("AppsFlyerProvider :: SendAdditionalData Problem with ");
            Log.ErrorFormat("Error while sending AppsFlyer Additional Metadata.\n{0}\n{1}", error.Message, error.StackTrace);
        }
    }

    static Dictionary<string, object?> Parse(string json)
    {
        Dictionary<string, object?> data = [];
        foreach (var entry in JsonElement.Parse(json).EnumerateObject())
        {
            // The number 5 stays a long and 2.5 becomes a double; without the cast to object, both
            // would become double. Arrays and objects are kept as JSON text, and a repeated name
            // keeps its last value.
            data[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.Null => null,
                JsonValueKind.True or JsonValueKind.False => entry.Value.GetBoolean(),
                JsonValueKind.Number => entry.Value.TryGetInt64(out long whole) ? (object)whole : entry.Value.GetDouble(),
                _ => entry.Value.ToString(),
            };
        }
        return data;
    }

    static void Trace(string callback, string text) => Log.InfoFormat("AppsFlyerProvider :: {0} :: {1}", callback, text);
}
