using Dediviro.CrossPromo;

namespace Vantrel.QuickLane;

/// <summary>The whole SDK, for whoever hosts it.</summary>
public static class AdsSdk
{
    /// <summary>
    /// Makes the core, cross-promotion and the ads layer part of a run that has not started yet. Ads begin once the game calls
    /// <see cref="QLSDK.StartQLSDK"/>.
    /// </summary>
    public static void Install(Run run) => CoreSdk.Install(run, typeof(CrossPromoService).Assembly, typeof(AdsSdk).Assembly);
}
