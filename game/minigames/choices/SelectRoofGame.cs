namespace Mittenvale.Game;

/// <summary>
/// Which roof is the gang on? A wrong roof is crossed out and greyed, and the player looks again; the right one is ticked, and
/// the gang comes over the roofs in slow motion. Neither pays nor costs.
/// </summary>
public sealed class SelectRoofGame : Component
{
    const float MarkSeconds = 1, SecondsToLift = 1.5f, LiftPace = 0.5f;
    const float SecondsCrossStays = 2, CrossHideSeconds = 0.2f;

    bool IsSelectRoof;

    public required SceneController sceneController { get; init; }
    public required SceneObject UIGO { get; init; }
    public required SceneObject RightIcon { get; init; }
    public required SceneObject WrongIcon { get; init; }

    /// <summary>What the right roof's button turns to.</summary>
    public required Color SelectSP { get; init; }

    /// <summary>What a wrong roof's button turns to.</summary>
    public required Color DisableSp { get; init; }

    public bool IsDone => IsSelectRoof;

    public void BtnSelectRoof(bool IsRoof)
    {
        if (IsSelectRoof) return;
        HapticsManager.Instance.TriggerMediumImpact();
        var pressed = WrongAnswer.Pressed(this);
        Reset(WrongIcon);
        if (IsRoof)
        {
            IsSelectRoof = true;
            SoundManager.Instance.PlayBtn();
            Paint(pressed, SelectSP);
            PutOver(RightIcon, pressed);
            RightIcon.ScaleTo(1, MarkSeconds).Eased(Ease.OutBack);
            After(SecondsToLift, StartLift);
            return;
        }

        SoundManager.Instance.PlayBadAnswer();
        WrongAnswer.Shake(pressed);
        PutOver(WrongIcon, pressed);
        WrongIcon.ScaleTo(1, MarkSeconds).Eased(Ease.OutBack)
            .Then(() => WrongIcon.ScaleTo(0, CrossHideSeconds).After(SecondsCrossStays - MarkSeconds));
        Paint(pressed, DisableSp);
    }

    protected override void OnEnabled()
    {
        IsSelectRoof = false;
        UIGO.SwitchOn();
        Reset(RightIcon);
        Reset(WrongIcon);
    }

    static void Reset(SceneObject mark)
    {
        mark.KillTweens();
        mark.LocalScale = Vector3.Zero;
    }

    /// <summary>Marks the roof that was pressed, where the two share a layer.</summary>
    static void PutOver(SceneObject mark, SceneObject? button)
    {
        if (button?.Parent == mark.Parent) mark.LocalPosition = button!.LocalPosition;
    }

    static void Paint(SceneObject? button, Color color)
    {
        if (button?.Find<Panel>() is { } panel) panel.Color = color;
    }

    void StartLift()
    {
        sceneController.PlayConfetti();
        sceneController.Director.Speed = LiftPace;
        sceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
