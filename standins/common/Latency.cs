namespace Mittenvale.StandIns;

/// <summary>
/// The time that an outside party takes to answer on the main thread. It is counted in steps, so that a run behaves alike at any
/// speed, and it passes while the game stands still.
/// </summary>
static class Latency
{
    /// <summary>A request to a server and its answer.</summary>
    public const float RoundTrip = 0.25f;

    /// <summary>A hop to the phone's own side and back.</summary>
    public const float NextStep = Clocks.StepSeconds;

    public static void After(Run run, float seconds, Action answer)
    {
        if (run.FindService<Owner>() is not { } owner)
        {
            run.Provide(owner = new SceneObject("Outside parties").Add<Owner>());
            owner.Object.MakePersistent();
        }
        owner.After(seconds, answer, TimeBase.Real);
    }

    sealed class Owner : Component;
}
