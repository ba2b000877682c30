namespace Mittenvale.Game;

/// <summary>
/// Three chairs that match the one at the table are hidden among odd ones: a tap on a matching chair flies it to its place at
/// the table, and the third in place wins. A tap on an odd one is wrong, and free.
/// </summary>
public sealed class CollectSimilarChair : PickingGame
{
    public const string Chair = "Chair";

    const int Chairs = 3;
    const float FlightHeight = 0.6f, SecondsToFly = 0.5f, ScalesAfter = 0.3f, SinksAfter = 0.5f, SecondsToAdmire = 2;
    const float MarkScale = 1, MarkSeconds = 0.4f;

    int collectCount;

    /// <summary>The places at the table, in the order in which chairs fill them. Each shares its parent with the chairs.</summary>
    public required IReadOnlyList<SceneObject> FinalChaiPos { get; init; }

    public required Label tChair { get; init; }
    public required SceneObject WrongIcon { get; init; }

    protected override void OnOpened()
    {
        GameCamera?.SwitchOff();
        UIGO.SwitchOn();
        collectCount = 0;
        ShowCount();
    }

    protected override void OnStep()
    {
        if (Tapped() is not { } tapped) return;
        if (tapped.Name != Chair) Mistaken();
        else if (collectCount < Chairs) Collect(tapped);
    }

    void Collect(SceneObject chair)
    {
        chair.Get<BoxCollider>().Enabled = false;
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        FlyTo(chair, FinalChaiPos[collectCount]);
        collectCount++;
        ShowCount();
        if (collectCount == Chairs) After(SecondsToAdmire, FinishGame);
    }

    /// <summary>Up and over to its place, turning and taking the place's size on the way, and down onto it.</summary>
    static void FlyTo(SceneObject chair, SceneObject slot)
    {
        chair.LocalMoveTo(slot.LocalPosition + Vector3.UnitY * FlightHeight, SecondsToFly);
        chair.LocalRotateTo(slot.LocalAngles, SecondsToFly);
        chair.ScaleTo(slot.LocalScale, SecondsToFly).After(ScalesAfter);
        chair.LocalMoveYTo(slot.LocalPosition.Y, SecondsToFly).After(SinksAfter);
    }

    void Mistaken()
    {
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerHeavyImpact();
        if (!WrongIcon.IsTweening) WrongIcon.ScaleTo(MarkScale, MarkSeconds).Eased(Ease.OutBack).Yoyo();
    }

    void ShowCount() => tChair.Text = $"{collectCount}/{Chairs}";
}
