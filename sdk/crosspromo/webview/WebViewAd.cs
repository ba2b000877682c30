namespace Dediviro.CrossPromo;

/// <summary>An ad that the web-view library shows. Its identifier goes to the library and comes back with every event.</summary>
public abstract class WebViewAd(AdData data, string placement) : Ad(data.InfoFor(placement))
{
    internal readonly string identifier = Guid.NewGuid().ToString();

    readonly string localHostAssetUrl = data.localHostAssetUrl, localContentAssetUrl = data.localContentAssetUrl;
    bool impressionTracked;

    public override void Show()
    {
        if (!IsUsable()) return;
        string contents = Json.SerializeToString(new Dictionary<string, string> { [IWebViewAds.CreativeKey] = localContentAssetUrl });
        Log.InfoFormat("[CP] Show {0} with id {1}.\nHost asset {2}\nContents:{3}", NameOf(GetType()), identifier, localHostAssetUrl, contents);
        ShowInLibrary(localHostAssetUrl, contents);
    }

    /// <summary>Returns at once. <see cref="Ad.Clicked"/> is raised when the click has been dispatched.</summary>
    public override async void Click()
    {
        try
        {
            await DispatchClick();
            RaiseClicked();
        }
        catch (Exception error)
        {
            LogClickFailure(error);
        }
    }

    public override void Destroy() => isDestroyed = true;

    public override void Impress()
    {
        if (impressionTracked) return;
        impressionTracked = true;
        DispatchImpression();
    }

    /// <summary>What the log calls the ads of a class.</summary>
    internal static string NameOf(Type adClass) => adClass.Name.ToLowerInvariant();

    internal void OnAdExecuted(bool success)
    {
        if (!success)
        {
            RaiseShowFailed();
            return;
        }
        Impress();
        RaiseShown();
    }

    private protected abstract void ShowInLibrary(string hostPage, string contents);
}

/// <summary>An ad that covers the game until the player closes it. No error of its show reaches the caller.</summary>
public abstract class FullScreenAd(AdData data, string placement) : WebViewAd(data, placement)
{
    public sealed override void Show()
    {
        try
        {
            base.Show();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
