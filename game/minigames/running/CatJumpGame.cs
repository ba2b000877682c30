namespace Mittenvale.Game;

/// <summary>
/// Climb the clock tower, one ledge at a time: press the side on which the next ledge is. The wrong side sends the cat off the
/// wall, and the climb begins again. Five ledges up, the cat makes a last leap of its own onto the lookout.
/// </summary>
public sealed class CatJumpGame : Component
{
    const int Jumps = 5, Prize = 100;
    const float CameraRise = 2.5f, SecondsToRise = 0.25f;
    const float SecondsToFail = 1, SecondsBeforeTheLeap = 1, SecondsBeforeTheLookout = 1;
    const float LeftAngle = 180, FacingLeftAbove = 90;
    static readonly Vector3 FallUp = new(0, 5, 0), FallAway = new(0, 0, 5);

    readonly Once finish = new();
    bool isFalling;

    public required SceneObject SceneCat { get; init; }

    /// <summary>The climbing cat, turned so that facing forward is facing right.</summary>
    public required SceneObject Cat { get; init; }

    public required Animator Anim { get; init; }
    public required Body Body { get; init; }
    public required PathFollower PathFollower { get; init; }

    /// <summary>One for each jump, the last leap included.</summary>
    public required IReadOnlyList<SmoothPath> Paths { get; init; }

    /// <summary>For each jump: whether the next ledge is to the right.</summary>
    public required IReadOnlyList<bool> NextPathRight { get; init; }

    /// <summary>The game's camera, which climbs with the cat.</summary>
    public required SceneObject CamT { get; init; }

    /// <summary>The story's camera, switched off while the game's own looks at the wall.</summary>
    public SceneObject? MainCam { get; init; }

    public required SceneObject UIGO { get; init; }
    /// <summary>The hint as the game writes it, in English alone.</summary>
    public required Label THelpText { get; init; }

    /// <summary>What the player reads: the hint in the player's language, with the cat's name in it.</summary>
    public required LocalizationUIText ClimbHint { get; init; }

    public int CurrentPath { get; private set; }

    /// <summary>Still in the air from the last jump.</summary>
    bool IsJumping => PathFollower is { IsMove: true, Path: { } path } && PathFollower.DistanceTravelled < path.Length;

    bool IsListening => !isFalling && !IsJumping && CurrentPath < Jumps;

    public void btnRight()
    {
        if (!IsListening) return;
        Press();
        Cat.LocalAngles = Vector3.Zero;
        if (NextPathRight[CurrentPath]) Jump();
        else Fall(1);
    }

    public void BtnLeft()
    {
        if (!IsListening) return;
        Press();
        Cat.LocalAngles = new Vector3(0, LeftAngle, 0);
        if (!NextPathRight[CurrentPath]) Jump();
        else Fall(-1);
    }

    /// <summary>For a hint that shows the way: always the right side.</summary>
    public void BtnJump()
    {
        if (!IsListening) return;
        if (NextPathRight[CurrentPath]) btnRight();
        else BtnLeft();
    }

    public void BtnSkip() => Skip.Ask("SkipMinigame:CatClimb", isReward =>
    {
        if (isReward && finish.Spend()) UIManager.Instance.LoadingScreen.SetLoadingScreen(SceneNames.Lookout);
    });

    /// <summary>For an animation that ends in a leap off the wall: one facing left falls.</summary>
    public void CatJump()
    {
        if (Cat.LocalAngles.Y > FacingLeftAbove) Fall(-1);
    }

    public void EnableUI() => UIGO.SwitchOn();

    protected override void OnCreated()
    {
        finish.Renew();
        SceneCat.SwitchOff();
        MainCam?.SwitchOff();
        Cat.SwitchOn();
        UIGO.SwitchOn();
        THelpText.Text = "Help " + Saved.CatName + " climb the building";
        ClimbHint.Refresh(Saved.CatName);
    }

    static void Press()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerMediumImpact();
    }

    void Jump()
    {
        (PathFollower.DistanceTravelled, PathFollower.Path, PathFollower.IsMove) = (0, Paths[CurrentPath], true);
        Anim.SetTrigger("Jump");
        CurrentPath++;
        CamT.LocalMoveYTo(CamT.LocalPosition.Y + CameraRise, SecondsToRise);
        if (CurrentPath == Jumps) Finish();
    }

    void Finish()
    {
        UIGO.SwitchOff();
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(Prize);
        After(SecondsBeforeTheLeap, Leap);
    }

    void Leap()
    {
        Cat.LocalAngles = new Vector3(0, LeftAngle, 0);
        Jump();
        After(SecondsBeforeTheLookout, () => UIManager.Instance.LoadingScreen.SetLoadingScreen(SceneNames.Lookout));
    }

    /// <param name="side">1 off the right of the ledge, -1 off the left.</param>
    void Fall(int side)
    {
        isFalling = true;
        UIGO.SwitchOff();
        PathFollower.IsMove = false;
        Body.Velocity = Vector3.Transform(FallUp + FallAway * side, Cat.Parent!.Rotation);
        Body.IsKinematic = false;
        SoundManager.Instance.PlayGameover();
        After(SecondsToFail, () => UIManager.Instance.ShowFailedScreen(""));
    }
}
