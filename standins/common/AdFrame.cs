namespace Mittenvale.StandIns;

/// <summary>
/// The frame of a full-screen ad, whoever shows it: it covers the game, says that it is an ad, counts down to the reward, and
/// closes when the player wants.
/// </summary>
public sealed class AdFrame : Component
{
    public const string Prefab = "standins/ad-frame";

    public required SceneObject Stage;
    public required Label Countdown;

    IDisposable? interruption;
    float secondsLeft;
    int shown;

    /// <summary>The countdown is over: a rewarded ad has earned its reward.</summary>
    public event Action? Ended;

    public event Action? Clicked, Closed;

    /// <summary>Stands the game still until the frame closes. The ad is already on the stage.</summary>
    /// <param name="seconds">Until the reward; 0 for an ad without one, which shows no countdown.</param>
    public void Open(float seconds)
    {
        (interruption, secondsLeft) = (Run.Interrupt(), seconds);
        Countdown.Object.Switch(seconds > 0);
        Object.MakePersistent();
    }

    public void Click() => Clicked?.Invoke();

    public void Close()
    {
        Object.Destroy();
        Closed?.Invoke();
    }

    protected override void OnStep()
    {
        if (secondsLeft <= 0) return;
        secondsLeft -= Time.RealDelta;
        int whole = (int)MathF.Ceiling(secondsLeft);
        if (whole != shown) Countdown.Text = (shown = whole) > 0 ? $"Reward in {whole}" : "Reward earned";
        if (secondsLeft <= 0) Ended?.Invoke();
    }

    protected override void OnDestroyed() => interruption?.Dispose();
}
