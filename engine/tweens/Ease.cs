namespace Mittenvale.Engine;

/// <summary>How a movement spends its time.</summary>
public enum Ease
{
    /// <summary>
    /// The usual one: a gentle start and stop, and an even pace between them. An arrow that sweeps with it looks alive at its
    /// turns, does not dart through the middle where the player aims, and is as easy to stop from either side.
    /// </summary>
    Soft,
    Linear,
    InSine,
    InOutSine,
    OutQuad,
    OutCirc,

    /// <summary>Overshoots, and settles back.</summary>
    OutBack,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    /// <summary>The share of its time that a soft movement takes to get going, and again to stop.</summary>
    const float SoftRamp = 0.2f;

    /// <summary>Carries a movement a tenth past its goal.</summary>
    const float Overshoot = 1.7f;

    /// <summary>The share of the way that is covered after a share of the time. It is exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Soft => t < 0.5f ? SoftStart(t) : 1 - SoftStart(1 - t),
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutQuad => t * (2 - t),
        Ease.OutCirc => MathF.Sqrt(t * (2 - t)),
        Ease.OutBack => 1 + (1 - t) * (1 - t) * ((Overshoot + 1) * t - 1),
        Ease.OutBounce => Bounce(t),
        Ease.InOutBounce => t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2,
        _ => t,
    };

    static float SoftStart(float t) => (t < SoftRamp ? t * t / (2 * SoftRamp) : t - SoftRamp / 2) / (1 - SoftRamp);

    /// <summary>A dropped ball that bounces three times, each for half as long as the one before.</summary>
    static float Bounce(float t)
    {
        // Time counts in first falls, which makes the flight to either side of a peak a unit parabola.
        float sincePeak = t * (1 + 1 + 0.5f + 0.25f), fall = 1;
        for (; sincePeak > fall; fall /= 2) sincePeak -= fall + fall / 2;
        return 1 - (fall * fall - sincePeak * sincePeak);
    }
}
