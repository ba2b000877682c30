namespace Dediviro.CrossPromo;

/// <summary>What the ads of all four units have in common.</summary>
public abstract class Ad(DisplayedAdInfo info) : IAd
{
    private protected DisplayedAdInfo currentlyDisplayedAdInfo = info;
    private protected bool isDestroyed;

    public event Action? Shown, Hidden, ShowFailed, Clicked;

    AdUnit Unit => CrossPromoService.ConvertTypeToAdUnit(GetType());

    public abstract void Show();

    public abstract void Click();

    public abstract void Hide();

    public abstract void Destroy();

    public abstract void Impress();

    private protected static void LogClickFailure(Exception error) => Log.ErrorFormat("[CP] Exception during click.\n{0}", error);

    /// <summary>Reports the error if the ad is disposed.</summary>
    private protected bool IsUsable()
    {
        if (!isDestroyed) return true;
        Exceptions.Throw(new InvalidOperationException(
            "This ad is disposed and should no longer be used. Request new ad through the service."));
        return false;
    }

    private protected void DispatchImpression() => CrossPromoService.Current?.ExecuteImpression(Unit, currentlyDisplayedAdInfo);

    private protected Task DispatchClick() =>
        CrossPromoService.Current?.ExecuteClickAsync(Unit, currentlyDisplayedAdInfo) ?? Task.CompletedTask;

    private protected void RaiseShown() => Shown?.Invoke();

    private protected void RaiseHidden() => Hidden?.Invoke();

    /// <summary>For an ad that is gone for good, so that it keeps none of its watchers alive.</summary>
    private protected void RaiseHiddenForTheLastTime()
    {
        RaiseHidden();
        Hidden = null;
    }

    private protected void RaiseShowFailed() => ShowFailed?.Invoke();

    private protected void RaiseClicked() => Clicked?.Invoke();
}
