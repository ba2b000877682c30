/*
 * Plays an ad prefab over the game and counts down in real time while the run is interrupted. Open
 * starts both, OnStep raises Ended, and Close destroys the frame, whose OnDestroyed ends the
 * interruption.
 */
namespace Mittenvale.StandIns;

/// <summary>The frame of a full-screen house ad.</summary>
public sealed class HouseAd : Component
{
    public required SceneObject Stage;
    public required Label Countdown;

    IDisposable? interruption;
    float secondsLeft;
    int shown;

    public event Action? Ended, Clicked, Closed;

    public void Open(string spot, float seconds)
    {
        Run.Content.Load<Prefab>(spot).Instantiate(Stage);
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
        // Keeps Ended from being raised twice, and from being raised at all for an ad opened with
        // 0 seconds.
        if (secondsLeft <= 0) return;
        secondsLeft -= Time.RealDelta;
        // Rounds up, so 4.2 seconds left reads 5.
        int whole = (int)MathF.Ceiling(secondsLeft);
        if (whole != shown) Countdown.Text = (shown = whole) > 0 ? $"Reward in {whole}" : "Reward earned";
        if (secondsLeft <= 0) Ended?.Invoke();
    }

    protected override void OnDestroyed() => interruption?.Dispose();
}
