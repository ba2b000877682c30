namespace Mittenvale.Game;

/// <summary>
/// Makes a liquid slosh in its vessel: moving the vessel sideways, or tipping it, sets the surface rocking, and the rocking
/// dies away. The liquid shader reads the tilt as "_WobbleX" and "_WobbleZ".
/// </summary>
public sealed class Wobble : Component
{
    public const string WobbleXProperty = "_WobbleX", WobbleZProperty = "_WobbleZ";

    /// <summary>How much of the turn about one axis counts, beside the speed along the other.</summary>
    const float TurnShare = 0.2f;

    Drawable rend = null!;
    Vector3 prevPos, prevRot;
    float wobbleAmountToAddX, wobbleAmountToAddZ;

    /// <summary>The most that one frame can add to the tilt.</summary>
    public float MaxWobble { get; set; } = 0.03f;

    /// <summary>How fast the surface rocks, in radians a second.</summary>
    public float WobbleSpeed { get; set; } = 5;

    /// <summary>How fast the rocking dies away: the share of it lost in a second.</summary>
    public float RecoveryRate { get; set; } = 1;

    public float TiltX => wobbleAmountToAddX;
    public float TiltZ => wobbleAmountToAddZ;

    protected override void OnCreated() => rend = Object.Get<Drawable>();

    /// <summary>Wherever the vessel went in the meantime, the liquid starts still.</summary>
    protected override void OnEnabled()
    {
        (prevPos, prevRot) = (Object.Position, Object.Angles);
        (wobbleAmountToAddX, wobbleAmountToAddZ) = (0, 0);
        SetTilt(0, 0);
    }

    protected override void OnDisabled() => SetTilt(0, 0);

    protected override void OnStep()
    {
        // A frame that takes no time, as while the game is paused, has no speed to measure.
        float dt = Time.Delta;
        if (dt <= 0) return;

        float recovery = Math.Clamp(dt * RecoveryRate, 0, 1);
        wobbleAmountToAddX = float.Lerp(wobbleAmountToAddX, 0, recovery);
        wobbleAmountToAddZ = float.Lerp(wobbleAmountToAddZ, 0, recovery);

        float rocking = MathF.Sin(WobbleSpeed * Time.Now);
        SetTilt(wobbleAmountToAddX * rocking, wobbleAmountToAddZ * rocking);

        var velocity = (prevPos - Object.Position) / dt;
        var angles = Object.Angles;
        wobbleAmountToAddX += Push(velocity.X + TurnShare * (angles.Z - prevRot.Z));
        wobbleAmountToAddZ += Push(velocity.Z + TurnShare * (angles.X - prevRot.X));

        (prevPos, prevRot) = (Object.Position, angles);
    }

    float Push(float motion) => Math.Clamp(MaxWobble * motion, -MaxWobble, MaxWobble);

    void SetTilt(float x, float z)
    {
        rend.Material.Floats[WobbleXProperty] = x;
        rend.Material.Floats[WobbleZProperty] = z;
    }
}
