using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>A format that covers the game with a house ad. Each show uses up the ad that was loaded.</summary>
/// <param name="spot">The prefab that plays.</param>
/// <param name="revenue">What an impression pays, in US dollars.</param>
abstract class HouseFullScreenAds(Run run, MediationStandIn network, string format, string spot, double revenue) : IFullScreenAds
{
    bool isLoaded;

    public event Action? Opened, Clicked, Closed, ShowFailed;

    /// <summary>The network follows the connection: an ad that was loaded cannot be shown offline.</summary>
    public bool IsReady { get => isLoaded && HasFill; protected set => isLoaded = value; }

    protected Run Run => run;
    protected bool HasFill => network.HasFill;

    public bool IsCapped(string placement) => false;

    public void Show(string placement)
    {
        bool canShow = IsReady;
        IsReady = false;
        Latency.After(run, Latency.NextStep, canShow ? () => Open(placement) : Fail);
    }

    protected abstract float Seconds { get; }

    protected abstract void OnOpened(AdFrame ad, string placement);

    /// <summary>The show is over, however it went.</summary>
    protected virtual void OnSpent() { }

    void Open(string placement)
    {
        var ad = run.Content.Load<Prefab>(AdFrame.Prefab).Instantiate().Get<AdFrame>();
        run.Content.Load<Prefab>(spot).Instantiate(ad.Stage);
        ad.Open(Seconds);
        ad.Clicked += () => Clicked?.Invoke();
        ad.Closed += () =>
        {
            OnSpent();
            Closed?.Invoke();
        };
        Opened?.Invoke();
        OnOpened(ad, placement);
        network.ReportImpression(format, placement, revenue);
    }

    void Fail()
    {
        OnSpent();
        ShowFailed?.Invoke();
    }
}

sealed class HouseVideos(Run run, MediationStandIn network)
    : HouseFullScreenAds(run, network, "rewarded_video", "standins/house-ads/just-a-box", revenue: 0.02), IRewardedVideos
{
    /// <summary>As long as the verdict on the last video takes: the next is neither early enough to muddle it, nor late.</summary>
    const float ReloadSeconds = 1;

    public event Action<bool>? AvailabilityChanged;
    public event Action? VideoStarted, VideoEnded;
    public event Action<string>? Rewarded;

    protected override float Seconds => 5;

    /// <summary>Keeps trying until there is one.</summary>
    public void Load()
    {
        IsReady = HasFill;
        if (IsReady) AvailabilityChanged?.Invoke(true);
        else Latency.After(Run, ReloadSeconds, Load);
    }

    protected override void OnOpened(AdFrame ad, string placement)
    {
        VideoStarted?.Invoke();
        ad.Ended += () =>
        {
            VideoEnded?.Invoke();
            Rewarded?.Invoke(placement);
        };
    }

    protected override void OnSpent()
    {
        AvailabilityChanged?.Invoke(false);
        Latency.After(Run, ReloadSeconds, Load);
    }
}

sealed class HouseInterstitials(Run run, MediationStandIn network)
    : HouseFullScreenAds(run, network, "interstitial", "standins/house-ads/red-dot", revenue: 0.01), IInterstitials
{
    public event Action? Loaded, LoadFailed, ShowSucceeded;

    protected override float Seconds => 0;

    public void Load() => Latency.After(Run, Latency.RoundTrip, () =>
    {
        IsReady = HasFill;
        (IsReady ? Loaded : LoadFailed)?.Invoke();
    });

    protected override void OnOpened(AdFrame ad, string placement) => ShowSucceeded?.Invoke();
}
