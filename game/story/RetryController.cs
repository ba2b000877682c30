namespace Mittenvale.Game;

/// <summary>The checkpoint at which a scene resumes after a failure.</summary>
public sealed class RetryController : Component
{
    const float NewCoatAfter = 0.3f;

    /// <summary>Set by a failure, and cleared by the next scene that starts.</summary>
    public static bool IsRetry
    {
        get => Run.Current.State<Flag>().IsSet;
        set => Run.Current.State<Flag>().IsSet = value;
    }

    public required SceneController SceneController { get; init; }
    public required Timeline PlayableAsset { get; init; }

    /// <summary>The checkpoint's time on its timeline, in seconds.</summary>
    public float FrameJump { get; init; }

    public int DialougeCounter { get; init; }
    public int ChoiceCounter { get; init; }

    /// <summary>The coat that the cat had put on before the checkpoint, if it had.</summary>
    public Texture? NewCatTex { get; init; }

    public void Resume()
    {
        (SceneController.SDCounter, SceneController.CTCounter) = (DialougeCounter, ChoiceCounter);
        SceneController.StartDirector(PlayableAsset);
        SceneController.JumpToFrame(FrameJump);
        if (NewCatTex is not null) After(NewCoatAfter, PutOnNewCoat);
    }

    void PutOnNewCoat() => (SceneController.SPCounter, UIManager.Instance.Catmat.MainTexture) = (1, NewCatTex);

    sealed class Flag
    {
        public bool IsSet { get; set; }
    }
}
