using System.Globalization;
using Dediviro.CrossPromo;

namespace Vantrel.QuickLane;

/// <summary>
/// Chooses between the mediation network and cross-promotion for a full-screen format, and owns the one cross-promotion ad that is
/// held ready. With an interval of N, every Nth ad is a cross-promotion one; with 0 it only fills in; below 0 it is never shown.
/// </summary>
/// <param name="possibleFirstKey">The parameter that lets cross-promotion count as ready from the beginning.</param>
public abstract class FullScreenMechanism<TAd>(AdUnit unit, string possibleFirstKey, string intervalKey) : Component where TAd : class, IAd
{
    int cpInterval, normalAdsCounter;

    /// <summary>Only the first adapter is taken.</summary>
    public IAdsProvider? AdsProvider
    {
        protected get;
        set
        {
            if (field is null && value is not null) Bind(field = value);
        }
    }

    protected TAd? CpAd { get; private set; }
    protected string LastPlacement { get; set; } = "";

    /// <summary>Until this is set, a cross-promotion ad never counts as ready.</summary>
    protected bool FirstNonCPFired { get; set; }

    protected bool IsCpTurn => cpInterval > 0 && normalAdsCounter + 1 >= cpInterval;

    public void Initialize()
    {
        if (Services.RemoteConfig is { IsRemoteConfigLoaded: true }) ReadConfiguration();
        Services.RemoteConfig?.RemoteConfigLoadingSucceeded += _ => ReadConfiguration();
        Core.WillDeinitialize += DestroyCpAd;
    }

    protected abstract void Bind(IAdsProvider adapter);

    protected abstract void OnCpShown();

    protected abstract void OnCpClicked();

    /// <summary>At the end of the step in which the ad was hidden.</summary>
    protected abstract void OnCpHidden();

    /// <summary>At the end of the step in which the ad failed.</summary>
    protected abstract void OnCpShowFailed();

    /// <summary>Loads a cross-promotion ad unless one is held.</summary>
    /// <returns>Whether one is held now.</returns>
    protected bool HoldCpAd()
    {
        if (CpAd is not null) return true;
        if (cpInterval < 0 || Services.CrossPromo?.GetAd(unit) is not TAd ad) return false;
        CpAd = ad;
        ad.Clicked += OnCpClicked;
        ad.Shown += OnCpShown;
        ad.Hidden += DeferHidden;
        ad.ShowFailed += DeferShowFailed;
        return true;
    }

    protected bool TryShowCpAd()
    {
        if (cpInterval < 0 || !HoldCpAd()) return false;
        normalAdsCounter = 0;
        CpAd!.Show();
        return true;
    }

    protected void CountNormalAd() => normalAdsCounter++;

    protected void DestroyCpAd()
    {
        if (CpAd is not { } ad) return;
        CpAd = null;
        ad.Clicked -= OnCpClicked;
        ad.Shown -= OnCpShown;
        ad.Hidden -= DeferHidden;
        ad.ShowFailed -= DeferShowFailed;
        ad.Destroy();
    }

    void DeferHidden() => this.AtEndOfStep(OnCpHidden);

    void DeferShowFailed() => this.AtEndOfStep(OnCpShowFailed);

    void ReadConfiguration()
    {
        FirstNonCPFired |= QLSDK.GetParameter(possibleFirstKey).IsTrue;
        string text = QLSDK.GetParameter(intervalKey);
        if (text == "") return;
        cpInterval = int.TryParse(text, CultureInfo.InvariantCulture, out int interval) ? interval : 0;
        if (cpInterval > 0 && FirstNonCPFired) HoldCpAd();
    }
}
