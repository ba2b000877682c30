using Mittenvale.Platform;

namespace Mittenvale.Game;

/// <summary>The boot object: starts the SDKs, and once the start gate lets it, fills the bar and opens the current episode.</summary>
public sealed class DonotDestroy : Component
{
    const float SecondsToFill = 2;

    public required Graphic Progress { get; init; }

    static UIManager Hub => UIManager.Instance;

    public void StartProgress() => Progress.FillTo(1, SecondsToFill).Eased(Ease.InSine).Then(CallNextScene);

    protected override void OnCreated()
    {
        QLSDK.StartQLSDK();
        Run.Service<IGameAnalytics>().Initialize();
        Object.MakePersistent();
    }

    void CallNextScene()
    {
        var episodes = Hub.EpisodeScreen;
        episodes.CurrentEpisode = Math.Min(episodes.CurrentEpisode, episodes.EpisodeDatas.Count);
        Hub.NoInternetScreen.CheckInterNetConnect(CallScene);
    }

    void CallScene() => Hub.LoadingScreen.SetLoadingScreen(Hub.EpisodeScreen.Current.EpisodeStartSceneName);
}
