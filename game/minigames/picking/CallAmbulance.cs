namespace Mittenvale.Game;

/// <summary>
/// Jenny has fainted, and her phone lies open on its list of numbers: a tap on the ambulance calls it. The other numbers only
/// sound wrong.
/// </summary>
public sealed class CallAmbulance : PickingGame
{
    public const string Ambulance = "Ambulance";

    /// <summary>The shown status's key once the ambulance is rung.</summary>
    const string CallingKey = "Game_Calling";

    const float SecondsToSlide = 0.5f, SecondsOfRinging = 1, MarkScale = 1, MarkSeconds = 0.4f;

    bool IsSelect;

    /// <summary>Says what the phone is doing, in English alone.</summary>
    public required Label tStatus { get; init; }

    /// <summary>What the player reads: the phone's status in the player's language.</summary>
    public required LocalizationUIText ShownStatus { get; init; }

    /// <summary>The numbers that are not the ambulance's, which go once it is called.</summary>
    public required IReadOnlyList<SceneObject> otherBtn { get; init; }

    /// <summary>The ambulance's number, which slides to the middle as it rings.</summary>
    public required SceneObject ambT { get; init; }

    public required SceneObject CrossT { get; init; }

    protected override void OnOpened()
    {
        IsSelect = false;
        SceneController.Director.Pause();
        UIGO.SwitchOn();
    }

    protected override void OnStep()
    {
        if (IsSelect || Tapped() is not { } number) return;
        if (number.Name == Ambulance) Call();
        else
        {
            SoundManager.Instance.PlayBadAnswer();
            if (!CrossT.IsTweening) CrossT.ScaleTo(MarkScale, MarkSeconds).Yoyo();
        }
    }

    void Call()
    {
        IsSelect = true;
        tStatus.Text = "Calling...";
        ShownStatus.Show(CallingKey);
        foreach (var button in otherBtn) button.SwitchOff();
        ambT.LocalMoveXTo(0, SecondsToSlide);
        After(SecondsOfRinging, FinishGame, TimeBase.Real);
    }
}
