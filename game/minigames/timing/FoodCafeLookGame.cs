namespace Mittenvale.Game;

/// <summary>
/// Someone turns their head to and fro, and the cat must move while they look away: a cook at his pots, or a magician who
/// watches his audience.
/// </summary>
public sealed class FoodCafeLookGame : MiniGame
{
    /// <summary>Below this yaw of the cook's head, he is looking away from the cat.</summary>
    const float CookLooksAwayBelow = 10;

    /// <summary>Between these the magician is looking straight at the audience.</summary>
    const float MagicianWatchesFrom = -5, MagicianWatchesTo = 15;

    const float SecondsToLeave = 3;

    bool IsDone;

    /// <summary>The cross that swells when the cat is seen.</summary>
    public required SceneObject CrossT { get; init; }

    /// <summary>The head that the watcher turns.</summary>
    public required SceneObject HeatT { get; init; }

    public required Animator Chef { get; init; }

    public bool IsMagician { get; init; }

    /// <summary>The clip with which the watcher looks about: turning away and back, or glancing to either side.</summary>
    string LookingAbout => IsMagician ? "scan" : "glance";

    protected override void OnCreated()
    {
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        UIManager.Instance.Tutorial.tapTapTut.SwitchOn();
        IsDone = false;
        Chef.Play(LookingAbout);
    }

    protected override void OnStep()
    {
        if (IsDone || !Pointer.Pressed || UIManager.IsPointerOverUIObject()) return;
        if (IsLookingAway(HeatT.LocalAngles.Y)) Slip();
        else WrongMove.Pulse(CrossT, scale: 2, seconds: 0.4f);
    }

    /// <summary>Whether a head turned by this yaw, in degrees, looks away from the cat.</summary>
    public bool IsLookingAway(float yaw)
    {
        if (yaw > 180) yaw -= 360;
        return IsMagician ? yaw is < MagicianWatchesFrom or > MagicianWatchesTo : yaw < CookLooksAwayBelow;
    }

    public void DisableGame() => Object.SwitchOff();

    void Slip()
    {
        IsDone = true;
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.Director.Resume();
        SceneController.PlayConfetti();
        UIGO.SwitchOff();
        UIManager.Instance.Tutorial.tapTapTut.SwitchOff();
        Chef.Stop(LookingAbout);
        After(SecondsToLeave, DisableGame);
    }
}
