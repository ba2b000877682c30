using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>The outside parties of a phone, as a desktop can offer them.</summary>
public static class DesktopStandIns
{
    /// <summary>
    /// Provides them all to a run that has not started yet. Nothing that they do leaves the machine, unless a publisher elsewhere is
    /// named; then its services are reached in place of the local ones.
    /// </summary>
    /// <param name="hasWindow">Whether anything draws the run.</param>
    /// <param name="publisher">The publisher's address, in place of the local publisher.</param>
    /// <param name="patience">How long a request waits for its answer, unless its sender says otherwise.</param>
    public static void Install(Run run, bool hasWindow = false, Uri? publisher = null, TimeSpan? patience = null)
    {
        var advertisingId = new AdvertisingIdStandIn(run);
        var route = new PublisherRoute(run, publisher);
        run.Provide(route);
        run.Provide<IAdvertisingIdPlugin>(advertisingId);
        run.Provide<INativeAdvertisements>(advertisingId);
        run.Provide<IAnalyticsPlugin>(new FirebaseAnalyticsStandIn(run));
        run.Provide<IRemoteConfigPlugin>(new RemoteConfigStandIn(run));
        run.Provide<IMediation>(new MediationStandIn(run));
        run.Provide<IWebViewRewarded>(new WebViewLibrary(run, WebViewUnit.Rewarded));
        run.Provide<IWebViewInterstitial>(new WebViewLibrary(run, WebViewUnit.Interstitial));
        run.Provide<IWebViewBanner>(new WebViewLibrary(run, WebViewUnit.Banner));
        run.Provide<IAdQuality>(new AdQualityStandIn());
        run.Provide<IAttribution>(new AttributionStandIn(run));
        run.Provide<ISocialNetwork>(new SocialNetworkStandIn(run));
        run.Provide<IGameAnalytics>(new GameAnalyticsStandIn(run));
        run.Provide<IDevice>(new DeviceStandIn(run));
        run.Provide<IPrivacyPopup>(new PrivacyPopupStandIn(run));
        run.Provide<INotificationCenter>(new NotificationCenterStandIn(run));
        run.Provide<IHttp>(new DesktopHttp(route, patience ?? DesktopHttp.DefaultPatience));
        run.Provide<IReachability>(new DesktopReachability(isPublisherLocal: publisher is null));
        run.Provide<IInstalledApp>(new InstalledApp("example.mittenvale.stories", IsBatchMode: !hasWindow));
    }

    /// <summary>Waits until the stand-ins have done what has been asked of them so far, such as writing analytics.</summary>
    public static void Settle(Run run) => run.State<PluginThread>().Settle();

    /// <summary>The system's opener, with the publisher's addresses and the store's links sent to the publisher's pages.</summary>
    public static IOpener OpenerFor(Run run, IOpener system) => new PublisherOpener(run, system);

    sealed record InstalledApp(string Identifier, bool IsBatchMode) : IInstalledApp;
}
