namespace Mittenvale.StandIns;

/// <summary>Moves a cut-out of an ad along curves, from where it was placed. It runs in real time, since the game stands still.</summary>
public sealed class Motion : Component
{
    public required float Seconds;
    public bool Loops;

    /// <summary>Offsets, and degrees anticlockwise.</summary>
    public Curve? X, Y, Turn;

    /// <summary>Factors. A squash above 1 is wide and low, and a size of 0 hides.</summary>
    public Curve? Size, Squash;

    Vector3 restPosition, restScale;
    float elapsed;

    protected override void OnCreated()
    {
        (restPosition, restScale) = (Object.LocalPosition, Object.LocalScale);
        Pose(0);
    }

    protected override void OnStep()
    {
        elapsed += Time.RealDelta;
        if (Loops) elapsed %= Seconds;
        Pose(elapsed / Seconds);
    }

    void Pose(float progress)
    {
        float squash = Squash?.At(progress) ?? 1;
        Object.LocalPosition = restPosition + new Vector3(X?.At(progress) ?? 0, Y?.At(progress) ?? 0, 0);
        Object.LocalAngles = new Vector3(0, 0, Turn?.At(progress) ?? 0);
        Object.LocalScale = restScale * new Vector3(squash, 1 / squash, 1) * (Size?.At(progress) ?? 1);
    }
}
