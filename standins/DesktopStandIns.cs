using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>The outside parties of a phone, as a desktop can offer them.</summary>
public static class DesktopStandIns
{
    /// <summary>Provides them all to a run that has not started yet. Nothing that they do leaves the machine.</summary>
    /// <param name="hasWindow">Whether anything draws the run.</param>
    public static void Install(Run run, bool hasWindow = false)
    {
        var advertisingId = new AdvertisingIdStandIn(run);
        run.Provide<IAdvertisingIdPlugin>(advertisingId);
        run.Provide<INativeAdvertisements>(advertisingId);
        run.Provide<IAnalyticsPlugin>(new FirebaseAnalyticsStandIn(run));
        run.Provide<IRemoteConfigPlugin>(new RemoteConfigStandIn(run));
        run.Provide<IMediation>(new MediationStandIn(run));
        run.Provide<IAdQuality>(new AdQualityStandIn());
        run.Provide<IAttribution>(new AttributionStandIn(run));
        run.Provide<ISocialNetwork>(new SocialNetworkStandIn(run));
        run.Provide<IGameAnalytics>(new GameAnalyticsStandIn(run));
        run.Provide<IDevice>(new DeviceStandIn(run));
        run.Provide<IPrivacyPopup>(new PrivacyPopupStandIn(run));
        run.Provide<INotificationCenter>(new NotificationCenterStandIn(run));
        run.Provide<IHttp>(new LoopbackHttp());
        run.Provide<IReachability>(new DesktopReachability(isPublisherLocal: true));
        run.Provide<IInstalledApp>(new InstalledApp("example.mittenvale.stories", IsBatchMode: !hasWindow));
    }

    sealed record InstalledApp(string Identifier, bool IsBatchMode) : IInstalledApp;
}
