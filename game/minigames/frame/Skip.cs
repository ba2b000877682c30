namespace Mittenvale.Game;

/// <summary>
/// A mini-game's skip button: a rewarded ad, after which the game finishes as it does when it is won. Without an ad, or when
/// it is closed early, the game stays as it was.
/// </summary>
public static class Skip
{
    /// <param name="name">The game's skip name, such as "FeedMilk". An empty one asks under the plain placement.</param>
    /// <param name="finish">The game's finishing step, which gets true once the ad has paid.</param>
    public static void Ask(string name, Action<bool> finish) =>
        QLSDKManager.INSTANCE.ShowRewardAds(finish, PlacementOf(name));

    public static string PlacementOf(string name) => name is "" ? "SkipMinigame" : $"SkipMinigame:{name}";
}
