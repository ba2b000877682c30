/*
 * Input and collisions are routed by three flags: CanRun opens the run, isCaught suspends it, and
 * SelectFile opens the choice at the desk. OnStart pauses the story and opens the run, and
 * touching the police leads through Caught and Thaw back to running. Touching the target closes
 * the run and starts LayOutTheFiles, which lets Pick answer taps once it ends. The right file and
 * an accepted skip both lead to HandBack, and both must first spend the same Once, so the game is
 * handed back a single time.
 */
namespace Mittenvale.Game;

/// <summary>
/// Through the police station by night for the Baron's file. Hold to run along the path, and let go while the police pass: a
/// cat that is seen is whistled back to the door, with the world frozen for a moment. At the desk, four files fly out of
/// the cupboard, and a tap picks the right one.
/// </summary>
public sealed class CatControllerRoom : Component
{
    const float FirstPatrolSound = 2, PatrolSoundEvery = 10, SecondsToPlace = 0.01f, SecondsBeforeJerryWakes = 6;
    const float SecondsFrozen = 1, CaughtShake = 20, StartOfPath = 1;
    const int CaughtVibrato = 10;
    const float JerryOnTheDesk = 0.3f;
    const float SecondsToTheDesk = 1, SecondsBeforeTheFiles = 1.5f, SecondsToFly = 0.5f, SecondsBetweenFiles = 0.25f;
    const float SecondsBeforeTheQuestion = 1.5f, SecondsToAsk = 0.5f;
    const float PickedScale = 0.02f, SecondsToPick = 1, WrongShake = 5;
    const int WrongVibrato = 5;
    const float ShakeRandomness = 90;
    const int Prize = 100;

    readonly Once finish = new();
    /// <summary>
    /// isOnAButton remembers where the latest press began, and holds until the next press.
    /// </summary>
    bool isCaught, isOnAButton;

    public required SceneController SceneController { get; init; }
    public required Animator Anim { get; init; }
    public required SceneObject CamT { get; init; }
    public SceneObject? MainCam { get; init; }
    public SoundChannel? AsPolice { get; init; }
    public SoundChannel? AsWhistle { get; init; }
    public required PathFollower PathFollower { get; init; }

    /// <summary>The first is the Baron's.</summary>
    public required SceneObject File1 { get; init; }

    public required SceneObject File2 { get; init; }
    public required SceneObject File3 { get; init; }
    public required SceneObject File4 { get; init; }
    public required SceneObject File1T { get; init; }
    public required SceneObject File2T { get; init; }
    public required SceneObject File3T { get; init; }
    public required SceneObject File4T { get; init; }
    public required SceneObject CamPos { get; init; }
    public required SceneObject CatPos { get; init; }
    public required SceneObject SpeechBubble { get; init; }

    /// <summary>What the story plays once the file is found, or the game is skipped.</summary>
    public Timeline NextClip { get; } = new();

    public required SceneObject UIGO { get; init; }
    public SceneObject? PSGO { get; init; }
    public SceneObject? GameplayUIGO { get; init; }
    public Animator? Jerry { get; init; }

    public bool CanRun { get; private set; }
    public bool SelectFile { get; private set; }

    /// <summary>
    /// A skip hands the game back without the prize; if isReward is false, play goes on as before.
    /// </summary>
    public void BtnSkip() => Skip.Ask("SkipMinigame:CatCupboardFile", isReward =>
    {
        if (isReward && finish.Spend()) HandBack();
    });

    protected override void OnCreated() => UIGO.SwitchOn();

    protected override void OnStart()
    {
        finish.Renew();
        SceneController.Director.Pause();
        MainCam?.SwitchOff();
        CanRun = true;
        if (AsPolice is { } patrol) Every(PatrolSoundEvery, patrol.Play, firstAfter: FirstPatrolSound);
        // Path following is turned on for a hundredth of a second and then off, so that the cat is
        // on the path but standing still until the player presses.
        PathFollower.IsMove = true;
        After(SecondsToPlace, () => PathFollower.IsMove = false);
        if (Jerry is { } jerry) After(SecondsBeforeJerryWakes, () => jerry.SetTrigger("Idle"));
    }

    protected override void OnStep()
    {
        // Tested on the press alone, so a finger that goes down on a button is ignored for its
        // whole hold and release, even if it slides off.
        if (Pointer.Pressed) isOnAButton = UIManager.IsPointerOverUIObject();
        if (isOnAButton) return;
        if (CanRun && !isCaught) RunWhileHeld();
        else if (SelectFile && Pointer.Pressed) Pick();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!CanRun) return;
        if (other.Object.Name.Contains("Police")) Caught();
        else if (other.Object.Name.Contains("Target")) Arrive();
    }

    /// <summary>A station that closes while the world is frozen would otherwise leave it frozen for the rest of the game.</summary>
    protected override void OnDisabled() => Thaw();

    protected override void OnDestroyed() => Thaw();

    void RunWhileHeld()
    {
        // Running changes on a press or a release, not on the hold itself, so a cat that was
        // caught stays put after the thaw until the finger goes down anew.
        if (Pointer.Pressed) SetRunning(true);
        else if (Pointer.Released) SetRunning(false);
    }

    void SetRunning(bool isRunning)
    {
        Anim.SetBool("Run", isRunning);
        PathFollower.IsMove = isRunning;
    }

    void Caught()
    {
        isCaught = true;
        AsWhistle?.Play();
        Anim.SetBool("Run", false);
        // With the scale at 0 scaled time stands still, so the shake and the timer below run in
        // real time; on scaled time Thaw would never come.
        Time.Scale = 0;
        SoundManager.Instance.PlayGameover();
        CamT.Shake(SecondsFrozen, CaughtShake, CaughtVibrato, ShakeRandomness).InRealTime();
        PathFollower.IsMove = false;
        PathFollower.PlaceAt(StartOfPath);
        After(SecondsFrozen, Thaw, TimeBase.Real);
    }

    void Thaw()
    {
        // The timer, OnDisabled and OnDestroyed may each call this, so it leaves the time scale
        // alone unless a catch is pending.
        if (!isCaught) return;
        isCaught = false;
        Time.Scale = 1;
    }

    void Arrive()
    {
        PathFollower.IsMove = false;
        // Cleared before the routine starts, so that no further contact can catch the cat or lay
        // the files out twice.
        CanRun = false;
        Jerry?.Object.LocalScale = new Vector3(JerryOnTheDesk);
        StartRoutine(LayOutTheFiles());
    }

    IEnumerator<Wait> LayOutTheFiles()
    {
        GameplayUIGO?.SwitchOff();
        Anim.SetBool("Run", false);
        PSGO?.SwitchOff();
        // Local values are used as they stand, so CamPos must share the camera's parent space; the
        // same holds for CatPos and the file places below.
        CamT.LocalMoveTo(CamPos.LocalPosition, SecondsToTheDesk);
        CamT.LocalRotateTo(CamPos.LocalAngles, SecondsToTheDesk);
        var cat = Object;
        (cat.LocalPosition, cat.LocalRotation, cat.LocalScale) = (CatPos.LocalPosition, CatPos.LocalRotation, Vector3.One);

        yield return Wait.Seconds(SecondsBeforeTheFiles);
        (SceneObject File, SceneObject Place)[] files = [(File1, File1T), (File2, File2T), (File3, File3T), (File4, File4T)];
        for (int i = 0; i < files.Length; i++)
        {
            var (file, place) = files[i];
            // The loop queues all the moves at once and the delays stagger them: 0, 0.25, 0.5 and
            // 0.75 seconds. The last file lands at 1.25, inside the 1.5 second wait that follows.
            file.LocalMoveTo(place.LocalPosition, SecondsToFly).After(i * SecondsBetweenFiles);
            file.LocalRotateTo(place.LocalAngles, SecondsToFly).After(i * SecondsBetweenFiles);
        }

        yield return Wait.Seconds(SecondsBeforeTheQuestion);
        SpeechBubble.ScaleTo(1, SecondsToAsk);
        SelectFile = true;
    }

    void Pick()
    {
        if (CamT.Find<Camera>()?.Pick(Pointer.Position) is not { } hit) return;
        HapticsManager.Instance.TriggerHeavyImpact();
        // The match is by name, so the other files must be named differently from File1. A wrong
        // pick costs nothing and leaves SelectFile on for another try.
        if (hit.Object.Name != File1.Name)
        {
            hit.Object.Shake(SecondsToPick, WrongShake, WrongVibrato, ShakeRandomness);
            SoundManager.Instance.PlayGameover();
            return;
        }

        // Closed before the one-second tween, so that more taps cannot start the win again.
        SelectFile = false;
        UIManager.Instance.PlayConfetti();
        hit.Object.ScaleTo(PickedScale, SecondsToPick).Eased(Ease.OutBack).Then(() =>
        {
            // A skip accepted during the tween has already spent this, and then no prize is paid.
            if (!finish.Spend()) return;
            UIManager.Instance.UpdateCoins(Prize);
            HandBack();
        });
    }

    /// <summary>
    /// Callers spend finish first, since nothing here guards against a second call, which would
    /// start NextClip again.
    /// </summary>
    void HandBack()
    {
        SelectFile = CanRun = false;
        MainCam?.SwitchOn();
        UIGO.SwitchOff();
        SceneController.StartDirector(NextClip);
        Object.Parent?.SwitchOff();
    }
}
