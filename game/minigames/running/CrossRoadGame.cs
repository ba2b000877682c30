namespace Mittenvale.Game;

/// <summary>
/// Hold to walk across the road, and let go to let the traffic by. A car bowls the cat over, back to the last place where it
/// could have waited, and it lies there for two seconds; the far kerb carries the story on.
/// </summary>
public sealed class CrossRoadGame : MiniGame
{
    const float WalkingSpeed = 6, SecondsDown = 2, SecondsFlung = 0.35f;

    readonly Once finish = new();
    bool isDown, isOnAButton;

    public required Animator Anim { get; init; }

    /// <summary>
    /// Where no car passes, as local z from the near kerb on: the kerb, and the markings between lanes. A cat knocked down in a
    /// lane would otherwise be run over by every car behind, and never get up in time to move.
    /// </summary>
    public IReadOnlyList<float> Refuges { get; init; } = [];

    /// <summary>The finger that shows how to play, until the player first walks.</summary>
    public SceneObject? HoldHint { get; init; }

    public bool IsWalking { get; private set; }

    /// <summary>Knocked over by a car, and not yet up again.</summary>
    public bool IsDown => isDown;

    public void btnSkip() => Skip.Ask("SkipMinigame:Crossroad", isReward =>
    {
        if (isReward && finish.Spend()) HandBack();
    });

    protected override void OnCreated()
    {
        finish.Renew();
        SceneController.Director.Pause();
        GameCamera?.SwitchOff();
        UIGO.SwitchOn();
    }

    protected override void OnStep()
    {
        if (Pointer.Pressed) isOnAButton = UIManager.IsPointerOverUIObject();
        if (isDown || isOnAButton) return;

        if (Pointer.Pressed) Walk(true);
        else if (Pointer.Released) Walk(false);
        if (IsWalking) Object.LocalPosition += Vector3.Transform(Vector3.UnitZ, Object.LocalRotation) * WalkingSpeed * Time.Delta;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Name == "Home") ReachHome();
        else if (other.Object.Tag == "Finish" && !isDown) KnockDown();
    }

    void Walk(bool isWalking)
    {
        if (isWalking) HoldHint?.SwitchOff();
        IsWalking = isWalking;
        Anim.SetBool("Run", isWalking);
    }

    void KnockDown()
    {
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
        Walk(false);
        isDown = true;
        Anim.SetBool("Death", true);
        if (RefugeBehind() is { } refuge) Object.LocalMoveZTo(refuge, SecondsFlung).Eased(Ease.OutQuad);
        After(SecondsDown, GetUp);
    }

    float? RefugeBehind()
    {
        float? behind = null;
        foreach (float refuge in Refuges)
            if (refuge <= Object.LocalPosition.Z && refuge > (behind ?? float.MinValue)) behind = refuge;
        return behind;
    }

    void GetUp()
    {
        Anim.SetBool("Death", false);
        isDown = false;
    }

    void ReachHome()
    {
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.PlayConfetti();
        HandBack();
    }

    void HandBack()
    {
        Walk(false);
        UIGO.SwitchOff();
        GameCamera?.SwitchOn();
        SceneController.Director.Resume();
        Object.Parent?.SwitchOff();
    }
}
