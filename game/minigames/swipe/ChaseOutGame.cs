namespace Mittenvale.Game;

/// <summary>
/// Clear a cellar of its rats. Each is caught by a swipe towards it: the cat pounces, grows a little, and the rat is gone in a
/// puff. A swipe the wrong way only shows the cross.
/// </summary>
public sealed class ChaseOutGame : Component
{
    const float SecondsToPounce = 1, PounceHeight = 0.45f, SecondsToTurn = 0.15f;
    const float SecondsToEat = 0.5f, GrowthPerRat = 0.2f;
    const float CrossScale = 1, SecondsToSwellTheCross = 0.5f;
    const int Prize = 100;

    readonly Once finish = new();
    Swipe MP;
    bool CanSwipe, isOnAButton;
    int CurrentD;

    public required SceneObject MainCam { get; init; }
    public required SceneController SceneController { get; init; }
    public required Animator CatAnim { get; init; }
    public required IReadOnlyList<SceneObject> Rats { get; init; }
    public required IReadOnlyList<SwipeDirection> SwipeDirections { get; init; }
    public required SceneObject UIGO { get; init; }
    public required SceneObject CrossSign { get; init; }

    /// <summary>The dust in which a caught rat disappears.</summary>
    public ParticleSystem? Puff { get; init; }

    /// <summary>What the story plays once the cellar is clear, or the game is skipped.</summary>
    public Timeline Playable { get; } = new();

    SwipeTut Hint => UIManager.Instance.Tutorial.DownTut;
    SceneObject Cat => CatAnim.Object;

    public void btnSkip() => Skip.Ask("SkipMinigame:ChaseOut", OnClaim);

    public void OnClaim(bool isreward)
    {
        if (isreward && finish.Spend()) HandBack();
    }

    protected override void OnCreated()
    {
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        MainCam.SwitchOff();
        CrossSign.LocalScale = Vector3.Zero;
        CanSwipe = true;
        Hint.StartTut();
        CurrentD = 0;
        finish.Renew();
    }

    protected override void OnStep()
    {
        // A press is remembered even while the cat is busy, so that a swipe that begins then is measured from its own start.
        // One that begins on the skip button is no swipe.
        if (Pointer.Pressed) isOnAButton = UIManager.IsPointerOverUIObject();
        if (MP.Read() is not { } way || !CanSwipe || isOnAButton) return;

        if (Swipe.Goes(way, SwipeDirections[CurrentD])) Pounce(Rats[CurrentD]);
        else WrongWay();
    }

    void Pounce(SceneObject rat)
    {
        CanSwipe = false;
        var (from, to) = (Cat.LocalPosition, rat.LocalPosition);
        Cat.LocalRotateTo(Vector3.UnitY * float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z)), SecondsToTurn);
        Hint.HideTut();
        HapticsManager.Instance.TriggerHeavyImpact();
        SoundManager.Instance.PlayMeow();
        CatAnim.SetTrigger("Jump");
        TakeFright(rat);

        Cat.LocalMoveXTo(to.X, SecondsToPounce).Eased(Ease.InOutSine);
        Cat.LocalMoveZTo(to.Z, SecondsToPounce).Eased(Ease.InOutSine);
        Cat.LocalMoveYTo(from.Y + PounceHeight, SecondsToPounce / 2).Eased(Ease.OutQuad).Yoyo().Then(() => Eat(rat));
    }

    void Eat(SceneObject rat)
    {
        Cat.ScaleTo(Cat.LocalScale.X + GrowthPerRat, SecondsToEat).Eased(Ease.OutBack);
        CatAnim.SetTrigger("Eat");
        if (Puff is not null)
        {
            Puff.Object.Position = rat.Position;
            Puff.Play();
        }
        CurrentD++;
        rat.ScaleTo(0, SecondsToEat).Eased(Ease.InSine).Then(AfterAMouthful);
    }

    void AfterAMouthful()
    {
        if (CurrentD < Rats.Count)
        {
            CanSwipe = true;
            return;
        }
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(Prize);
        HandBack();
    }

    /// <summary>The rat that is pounced on trembles, and none of them looks pleased with itself any longer.</summary>
    static void TakeFright(SceneObject rat)
    {
        rat.Find<Animator>()?.Play("tremble");
        rat.FindBelow<Face>()?.Mood = "scared";
    }

    void WrongWay()
    {
        HapticsManager.Instance.TriggerHeavyImpact();
        SoundManager.Instance.PlayBadAnswer();
        WrongMove.Pulse(CrossSign, CrossScale, SecondsToSwellTheCross);
    }

    void HandBack()
    {
        CanSwipe = false;
        Hint.HideTut();
        SceneController.StartDirector(Playable);
        UIGO.SwitchOff();
        MainCam.SwitchOn();
        Object.SwitchOff();
    }
}
