namespace Mittenvale.Platform;

/// <summary>The attribution SDK, which knows what led to the install. It calls its listener on the main thread.</summary>
public interface IAttribution
{
    string DeviceId { get; }

    void Initialize(string devKey, IListener listener);

    void SetCustomerUserId(string id);

    /// <summary>The conversion data, or its failure, follows through the listener.</summary>
    void Start();

    void StartAdRevenue();

    void SetAdditionalData(IReadOnlyDictionary<string, string> data);

    void SendEvent(string name);

    void LogAdRevenue(string network, string mediation, double revenue, string currency, IReadOnlyDictionary<string, string> extras);

    void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters, IListener listener);

    void SetUninstallToken(string token);

    interface IListener
    {
        /// <param name="json">One JSON object.</param>
        void OnConversionDataSuccess(string json);

        void OnConversionDataFail(string error);

        void OnAppOpenAttribution(string data);

        void OnAppOpenAttributionFailure(string error);

        void OnInviteLinkGenerated(string link);

        void OnInviteLinkGeneratedFailure(string error);

        void OnOpenStoreLinkGenerated(string link);
    }
}
