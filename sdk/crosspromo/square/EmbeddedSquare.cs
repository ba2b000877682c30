namespace Dediviro.CrossPromo;

/// <summary>Plays its placement's videos, one after another, into a texture that its holder shows. Each is one impression.</summary>
public sealed class EmbeddedSquare(AdData data, string placement) : Ad(data.InfoFor(placement))
{
    string assetUrl = data.localContentAssetUrl;
    Holder? holder;
    VideoPlayer? videoPlayer;
    Task? currentClickTask;

    /// <summary>When this is off, the holder counts each video with <see cref="Impress"/>.</summary>
    public bool AutoExecuteImpression { get; set; } = true;

    public bool AutoDisplayNextCreation { get; set; } = true;

    /// <summary>Whether a video that no other follows by itself loops, or hides the square at its end.</summary>
    public bool LoopCreationInManualMode { get; set; } = true;

    public override void Show() => Exceptions.Throw(new NotSupportedException("This method is not supported for EmbeddedSquare. "
        + "Cast your IAdUnit to EmbeddedSquare and invoke Show(RenderTexture targetTexture, SceneObject host, ...) instead."));

    /// <param name="host">The object that is to carry the video player.</param>
    /// <param name="hideElementDisplayingAdHandler">Called when the square hides, which it may do by itself.</param>
    public void Show(RenderTexture? targetTexture, SceneObject? host, Action<EmbeddedSquare>? hideElementDisplayingAdHandler)
    {
        if (!CanShow()) return;
        if (hideElementDisplayingAdHandler is null || host is null || targetTexture is null)
        {
            Exceptions.Throw(new ArgumentNullException(hideElementDisplayingAdHandler is null ? nameof(hideElementDisplayingAdHandler)
                : host is null ? nameof(host) : nameof(targetTexture)));
            return;
        }
        holder = new Holder(targetTexture, host, hideElementDisplayingAdHandler);
        ThreadUtility.ExecuteOnMainThread(Play);
    }

    /// <summary>Goes on to the next video that is ready, or hides when there is none.</summary>
    public void Next()
    {
        if (!CanShow()) return;
        if (CrossPromoService.Current?.GetAd<EmbeddedSquare>(currentlyDisplayedAdInfo.placementIdentifier) is not { } next)
        {
            Hide();
            return;
        }
        (assetUrl, currentlyDisplayedAdInfo) = (next.assetUrl, next.currentlyDisplayedAdInfo);
        Play();
    }

    /// <summary>Ignored while the click before it is still being dispatched.</summary>
    public override void Click()
    {
        if (!IsUsable() || currentClickTask is { IsCompleted: false }) return;
        try
        {
            currentClickTask = DispatchClick();
            RaiseClicked();
            if (!isDestroyed) React(Core.Config.Read<CrossPromoConfigNode>().embeddedSquareConfiguration?.behaviourOnClick);
        }
        catch (Exception error)
        {
            LogClickFailure(error);
        }
    }

    public override void Hide()
    {
        if (!IsUsable()) return;
        isDestroyed = true;
        videoPlayer?.Stop();
        videoPlayer?.Remove();
        holder?.HideElementDisplayingAd(this);
        (videoPlayer, holder) = (null, null);
        RaiseHiddenForTheLastTime();
    }

    public override void Destroy() => Hide();

    public override void Impress()
    {
        if (IsUsable() && !AutoExecuteImpression) DispatchImpression();
    }

    /// <summary>A disposed square is a failed show, whether or not its error is thrown.</summary>
    bool CanShow()
    {
        try
        {
            return IsUsable();
        }
        finally
        {
            if (isDestroyed) RaiseShowFailed();
        }
    }

    void Play()
    {
        if (holder is null) return;
        if (videoPlayer is null)
        {
            videoPlayer = holder.HostObject.Add<VideoPlayer>();
            videoPlayer.LoopPointReached += OnVideoEnded;
            videoPlayer.Failed += OnVideoFailed;
        }
        videoPlayer.IsLooping = !AutoDisplayNextCreation && LoopCreationInManualMode;
        videoPlayer.Play(assetUrl, holder.RenderTexture);
        RaiseShown();
        Log.InfoFormat("[CP] Show embedded square with promoted app id {0}.", currentlyDisplayedAdInfo.promotedAppId);
        if (AutoExecuteImpression) DispatchImpression();
    }

    void React(EmbeddedSquareBehaviourOnClick? behaviourOnClick)
    {
        if (behaviourOnClick is EmbeddedSquareBehaviourOnClick.ShowNextVideo or null) Next();
        else if (behaviourOnClick is EmbeddedSquareBehaviourOnClick.Hide) Hide();
        else if (behaviourOnClick is not EmbeddedSquareBehaviourOnClick.DoNothing)
            Exceptions.Throw(new ArgumentOutOfRangeException(nameof(behaviourOnClick)));
    }

    void OnVideoEnded()
    {
        if (AutoDisplayNextCreation) Next();
        else if (!LoopCreationInManualMode) Hide();
    }

    /// <summary>Going on to the next could count impressions without end, of videos that nobody sees.</summary>
    void OnVideoFailed()
    {
        RaiseShowFailed();
        if (!isDestroyed) Hide();
    }

    sealed record Holder(RenderTexture RenderTexture, SceneObject HostObject, Action<EmbeddedSquare> HideElementDisplayingAd);
}
