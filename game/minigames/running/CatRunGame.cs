namespace Mittenvale.Game;

/// <summary>
/// Hold to run down the alley, and let go to wait while something crosses it. Whatever the cat runs into knocks it down for a
/// while; the mark on the side shows how far it has come, and the far end of the alley ends the episode.
/// </summary>
public sealed class CatRunGame : Component
{
    /// <summary>The stretch of the path that the bar measures: the course begins further along than the path does.</summary>
    const float CourseStart = 50, CourseLength = 36;

    /// <summary>The mark rides beside the bar, from its foot to its head.</summary>
    const float ArrowX = 50, ArrowRise = 560;

    const float SecondsDown = 2;
    const string Episode = "4", Level = "3";

    readonly Once finish = new();
    bool isOver, isOnAButton;

    public required Animator Anim { get; init; }
    public required PathFollower PathFollower { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The story's camera, switched off while the game's own follows the cat.</summary>
    public SceneObject? MainCam { get; init; }

    public required Graphic ProgressBar { get; init; }
    public required SceneObject Arrow { get; init; }
    public ParticleSystem? CrashPS { get; init; }

    /// <summary>The finger that shows how to play, until the player first runs.</summary>
    public SceneObject? HoldHint { get; init; }

    public float Progress => Math.Clamp((PathFollower.DistanceTravelled - CourseStart) / CourseLength, 0, 1);

    /// <summary>Knocked down, or at the end.</summary>
    public bool IsOver => isOver;

    public void btnSkip() => Skip.Ask("SkipMinigame:CatRun", isReward =>
    {
        if (isReward) End();
    });

    protected override void OnCreated()
    {
        finish.Renew();
        UIGO.SwitchOn();
        MainCam?.SwitchOff();
        QLSDKManager.INSTANCE.Event_StartEpisodeLevel(Episode, Level);
        ShowProgress();
    }

    protected override void OnStep()
    {
        if (Pointer.Pressed) isOnAButton = UIManager.IsPointerOverUIObject();
        if (isOver || isOnAButton) return;

        if (Pointer.Pressed) SetRunning(true);
        else if (Pointer.Held) ShowProgress();
        else if (Pointer.Released) SetRunning(false);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Name == "Next") End();
        else if (other.Object.Tag == "Finish" && !isOver) Crash();
    }

    void SetRunning(bool isRunning)
    {
        if (isRunning) HoldHint?.SwitchOff();
        Anim.SetBool("Run", isRunning);
        PathFollower.IsMove = isRunning;
    }

    void ShowProgress()
    {
        ProgressBar.Fill = Progress;
        Arrow.LocalPosition = new Vector3(ArrowX, Progress * ArrowRise - ArrowRise / 2, 0);
    }

    void Crash()
    {
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerHeavyImpact();
        CrashPS?.Play();
        isOver = true;
        PathFollower.IsMove = false;
        Anim.SetBool("Death", true);
        After(SecondsDown, StandUp);
    }

    void StandUp()
    {
        SoundManager.Instance.PlayMeow();
        Anim.SetBool("Run", false);
        Anim.SetBool("Death", false);
        isOver = false;
    }

    void End()
    {
        if (!finish.Spend()) return;
        isOver = true;
        Cancel(StandUp);
        SetRunning(false);
        Anim.SetBool("Death", false);
        ShowProgress();
        UIGO.SwitchOff();
        QLSDKManager.INSTANCE.Event_EndEpisodeLevel(Episode, Level);
        UIManager.Instance.EpisodeFinishScreen.OpenScreen(SceneNames.CatGang);

        // The run is over for good: the finish screen has the player now.
        Enabled = false;
    }
}
