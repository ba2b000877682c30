using Dediviro.Initialization;

namespace Dediviro.Firebase;

/// <summary>What the analytics service and its platform bridge both offer.</summary>
public interface IFirebaseAnalytics
{
    /// <summary>None until the platform has answered.</summary>
    string? AppInstanceId { get; set; }

    /// <param name="parameters">A value that is no int, long, float, double, text, bool or null is left out.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);

    /// <summary>Once for each install.</summary>
    void LogEventOnce(string name);

    void SetConsent(bool granted);

    void SetUserId(string id);

    void SetUserPropertyString(string name, string value);
}

/// <summary>A platform's bridge to analytics. The first that discovery finds is used.</summary>
public interface IFirebase : IFirebaseAnalytics, ICoreServiceBase;

[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseService : IFirebaseAnalytics, ICoreService;
