namespace Mittenvale.StandIns;

/// <summary>What sets one unit of the web-view library apart from the others.</summary>
/// <param name="CoversTheGame">Whether its ads take the whole screen and stand the game still, or lie across its bottom.</param>
/// <param name="SecondsToReward">How long an ad must play to earn its reward; 0 for a unit without rewards.</param>
sealed record WebViewUnit(string Name, bool CoversTheGame, float SecondsToReward)
{
    public static readonly WebViewUnit Rewarded = new("rewarded", CoversTheGame: true, SecondsToReward: 5);
    public static readonly WebViewUnit Interstitial = new("interstitial", CoversTheGame: true, SecondsToReward: 0);
    public static readonly WebViewUnit Banner = new("banner", CoversTheGame: false, SecondsToReward: 0);
}
