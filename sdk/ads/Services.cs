using Dediviro.CrossPromo;
using Dediviro.Firebase;
using Dediviro.Privacy;

namespace Vantrel.QuickLane;

/// <summary>Whom the ads layer talks to. Any of the core's services may be missing from a build; the platform's never are.</summary>
static class Services
{
    public static IConsentService? Consent => Core.GetService<IConsentService>();
    public static IFirebaseService? Firebase => Core.GetService<IFirebaseService>();
    public static IFirebaseRemoteConfigService? RemoteConfig => Core.GetService<IFirebaseRemoteConfigService>();
    public static CrossPromoService? CrossPromo => Core.GetService<CrossPromoService>();

    public static IMediation Mediation => Run.Current.Service<IMediation>();
    public static IAttribution Attribution => Run.Current.Service<IAttribution>();
    public static ISocialNetwork Social => Run.Current.Service<ISocialNetwork>();
    public static IDevice Device => Run.Current.Service<IDevice>();

    public static ConsentStatus StatusOf(ConsentType type) => Consent?.GetConsentStatus(type) ?? ConsentStatus.Unknown;

    public static bool IsGranted(ConsentType type) => StatusOf(type) == ConsentStatus.Granted;

    /// <summary>A refusal counts too.</summary>
    public static bool IsDecided(ConsentType type) => StatusOf(type) != ConsentStatus.Unknown;
}
