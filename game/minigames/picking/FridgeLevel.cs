namespace Mittenvale.Game;

/// <summary>
/// Breakfast from the fridge: the door swings open, and a tap on each of the two eggs and the milk puts it on the tray. The
/// rest of the fridge only wobbles. With all three on the tray the story goes on.
/// </summary>
public sealed class FridgeLevel : Component
{
    public const string Egg = "Egg", Milk = "Milk";

    const int ItemsToCollect = 3, Prize = 100;
    const float DoorOpens = 100, SecondsToOpen = 1, SecondsToTray = 1, SecondsToPulse = 0.3f;
    const float EggPulse = 1.3f, MilkPulse = 1.15f, SecondsToShake = 0.5f, SecondsBeforeTheEnd = 1;

    readonly Once finish = new();
    int eggCount, collectItem;

    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The story's camera, off while the fridge's own looks in.</summary>
    public required SceneObject MainCam { get; init; }

    /// <summary>The camera that the player taps through.</summary>
    public required Camera Cam { get; init; }

    /// <summary>The cat, kept out of the way of the fridge's camera.</summary>
    public required SceneObject Cat { get; init; }

    public required SceneObject FridgeDoor { get; init; }
    public required SceneObject Tray { get; init; }

    /// <summary>A place on the tray for each egg, filled in turn.</summary>
    public required IReadOnlyList<SceneObject> eggsPos { get; init; }

    public required SceneObject milkpos { get; init; }

    /// <summary>What the story plays once breakfast is on the tray.</summary>
    public Timeline NextClip { get; } = new();

    public void btnSkip()
    {
        Feedback.Button();
        Skip.Ask("SkipMinigame", OnClaim);
    }

    /// <summary>Ends the game for a watched ad, as a win does but without its coins.</summary>
    public void OnClaim(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        HandBack();
    }

    void HandBack()
    {
        UIGO.SwitchOff();
        SceneController.StartDirector(NextClip);
        MainCam.SwitchOn();
        Cat.SwitchOn();
        FridgeDoor.KillTweens();
        FridgeDoor.LocalAngles = Vector3.Zero;
        Object.SwitchOff();
    }

    protected override void OnCreated()
    {
        finish.Renew();
        (eggCount, collectItem) = (0, 0);
        MainCam.SwitchOff();
        SceneController.Director.Pause();
        Cat.SwitchOff();
        FridgeDoor.TurnBy(new Vector3(0, -DoorOpens, 0), SecondsToOpen).Then(() =>
        {
            UIGO.SwitchOn();
            Tray.SwitchOn();
        });
    }

    protected override void OnStep()
    {
        if (collectItem >= ItemsToCollect || Picking.Tapped(Cam) is not { } food) return;
        if (food.Name == Egg) Collect(food, eggsPos[eggCount++], EggPulse);
        else if (food.Name == Milk) Collect(food, milkpos, MilkPulse);
        else
        {
            food.Shake(SecondsToShake);
            SoundManager.Instance.PlayBadAnswer();
            HapticsManager.Instance.TriggerWarning();
        }
    }

    void Collect(SceneObject food, SceneObject place, float pulse)
    {
        food.Get<Collider>().Enabled = false;
        var size = food.LocalScale;
        food.MoveTo(place.Position, SecondsToTray).Then(() => food.ScaleTo(size * pulse, SecondsToPulse).Yoyo());
        SoundManager.Instance.PlaySwipe();
        HapticsManager.Instance.TriggerSuccess();
        if (++collectItem < ItemsToCollect) return;
        After(SecondsBeforeTheEnd, Win, TimeBase.Real);
    }

    void Win()
    {
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(Prize);
        SceneController.PlayConfetti();
        HandBack();
    }
}
