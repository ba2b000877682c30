namespace Mittenvale.Game;

/// <summary>
/// A mini-game's skip button: a rewarded ad, after which the game finishes as it does when it is won. Without an ad, or when
/// it is closed early, the game stays as it was.
/// </summary>
public static class Skip
{
    /// <param name="placement">The game's own, such as "SkipMinigame:FeedMilk".</param>
    /// <param name="finish">The game's finishing step, which gets true once the ad has paid.</param>
    public static void Ask(string placement, Action<bool> finish) => QLSDKManager.INSTANCE.ShowRewardAds(finish, placement);
}
