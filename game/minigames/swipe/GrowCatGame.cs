namespace Mittenvale.Game;

/// <summary>
/// The kitten grows up in four swipes: right to walk, left to run, up to jump and down for a back flip, each with a caption of
/// its age. The last one ends the episode.
/// </summary>
public sealed class GrowCatGame : Component
{
    const float SecondsToGrow = 3, HintAfterGrowing = 2, CameraPitch = 6, SecondsToTurn = 0.3f;
    const float CaptionFrom = 400, CaptionTo = 600, CaptionDelay = 1, SecondsToFinish = 2;
    const int Prize = 100;

    /// <summary>The camera looks at the kitten's middle rather than its paws, so that it stays in the picture as it grows.</summary>
    static readonly Vector3 LookAtHeight = Vector3.UnitY * 0.3f;

    static readonly Stage[] Stages =
    [
        new(SwipeDirection.Right, "walk", 0.6f, null, "4 months", "Game_Aged4Months"),
        new(SwipeDirection.Left, "run", 0.8f, 40, "6 months", "Game_Aged6Months"),
        new(SwipeDirection.Up, "jump", 0.9f, 50, "1 year", "Game_Aged1Year"),
        new(SwipeDirection.Down, "flip", 1, null, "2 years", "Game_Aged2Years"),
    ];

    readonly Once finish = new();
    Swipe swipe;
    int tutCount;
    bool IsFinish;

    public required Animator CatAnim { get; init; }
    public required IReadOnlyList<SceneObject> TutGo { get; init; }
    public required Camera Cam { get; init; }
    /// <summary>The cat's new age as the game writes it, in English alone.</summary>
    public required Label tGrow { get; init; }

    /// <summary>What the player reads: the new age in the player's language.</summary>
    public required LocalizationUIText ShownAge { get; init; }
    public required SceneObject WalkPos { get; init; }
    public required SceneObject RunPos { get; init; }

    SceneObject Cat => CatAnim.Object;
    SceneObject Caption => tGrow.Object.Parent!;
    static TutorialManager Hints => UIManager.Instance.Tutorial;

    public void btnSkip() => Skip.Ask("SkipMinigame:CatGrow", CallNewScene);

    public void CallNewScene(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        IsFinish = true;
        Caption.KillTweens();
        QLSDKManager.INSTANCE.Event_EndEpisodeLevel("1", "3");
        Hints.HideAllTut();
        UIManager.Instance.EpisodeFinishScreen.OpenScreen(SceneNames.Snake);
    }

    protected override void OnCreated()
    {
        Caption.SwitchOff();
        EnableTut();
        QLSDKManager.INSTANCE.Event_StartEpisodeLevel("1", "3");
        IsFinish = false;
    }

    protected override void OnEnabled() => finish.Renew();

    protected override void OnStep()
    {
        if (IsFinish) return;

        // The next stage's swipe counts as soon as the last one has, before its growing is over.
        if (swipe.Read() is { } way && tutCount < Stages.Length && Swipe.Goes(way, Stages[tutCount].Swipe)) Grow(tutCount++);

        Cam.Object.LookAt(Cat.Position + LookAtHeight);
        Cam.Object.Angles = Cam.Object.Angles with { X = CameraPitch };
    }

    void EnableTut()
    {
        foreach (var hint in TutGo) hint.SwitchOff();

        // Swipes made ahead of the growing leave no stage to hint at.
        if (tutCount >= Stages.Length) return;
        TutGo[tutCount].SwitchOn();
        Hints.SwipeHint(Stages[tutCount].Swipe).StartTut();
    }

    void Grow(int stage)
    {
        var (direction, clip, scale, fieldOfView, age, ageKey) = Stages[stage];
        TutGo[stage].SwitchOff();
        SoundManager.Instance.PlaySwipe();
        Hints.SwipeHint(direction).HideTut();
        CatAnim.SetTrigger("Grow");
        CatAnim.Play(clip);
        if (fieldOfView is { } wider) Cam.ZoomTo(wider, SecondsToGrow);
        if (stage == 0) Travel(WalkPos.Position);
        if (stage == 1) Travel(RunPos.Position);

        bool isLast = stage == Stages.Length - 1;
        Cat.ScaleTo(scale, SecondsToGrow).Then(() =>
        {
            CatAnim.SetTrigger("Idle");
            if (!isLast) After(HintAfterGrowing, EnableTut);
        });
        ShowAge(age, ageKey, isLast);
    }

    /// <summary>Heads for a place, and turns back to the camera on arrival.</summary>
    void Travel(Vector3 place)
    {
        Cat.LocalRotateTo(Vector3.UnitY * YawToward(place), SecondsToTurn);
        Cat.MoveTo(place, SecondsToGrow).Then(() => Cat.LocalRotateTo(Vector3.UnitY * YawToward(Cam.Object.Position), SecondsToTurn));
    }

    float YawToward(Vector3 place) => float.RadiansToDegrees(MathF.Atan2(place.X - Cat.Position.X, place.Z - Cat.Position.Z));

    void ShowAge(string age, string ageKey, bool isLast)
    {
        tGrow.Text = $"<color=yellow>{Saved.CatName} <color=white>is now <color=yellow>{age} <color=white>old";
        ShownAge.Show(ageKey, Saved.CatName);
        Caption.KillTweens();
        Caption.LocalPosition = new Vector3(0, CaptionFrom, 0);
        Caption.LocalMoveYTo(CaptionTo, SecondsToGrow).After(CaptionDelay)
            .OnStart(() =>
            {
                Caption.SwitchOn();
                SoundManager.Instance.PlayMeow();
            })
            .Then(() =>
            {
                Caption.SwitchOff();
                if (isLast) Celebrate();
            });
    }

    void Celebrate()
    {
        UIManager.Instance.PlayConfetti();
        UIManager.Instance.UpdateCoins(Prize);
        After(SecondsToFinish, () => CallNewScene(true));
    }

    /// <param name="Clip">What the cat does as it grows: the state that "Grow" leads to at this stage.</param>
    /// <param name="FieldOfView">The camera widens to keep a bigger cat in view.</param>
    /// <param name="AgeKey">The key of the words that say the age, with the cat's name for value.</param>
    readonly record struct Stage(SwipeDirection Swipe, string Clip, float Scale, float? FieldOfView, string Age, string AgeKey);
}
