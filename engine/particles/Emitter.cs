namespace Mittenvale.Engine;

public enum EmitterShape
{
    /// <summary>From the origin, in every direction.</summary>
    Point,

    /// <summary>From anywhere within the radius, outwards.</summary>
    Sphere,

    /// <summary>From anywhere within the size, along y give or take the spread.</summary>
    Box,

    /// <summary>From a disc of the radius, along y give or take the spread.</summary>
    Cone,
}

/// <summary>Where on their object particles appear, and which way they set off.</summary>
public sealed class Emitter
{
    public EmitterShape Shape { get; init; }
    public float Radius { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>The most degrees by which a direction strays from y.</summary>
    public float Spread { get; init; }

    /// <summary>Keeps to x and y, as on the canvas.</summary>
    public bool IsFlat { get; init; }

    internal (Vector3 Place, Vector3 Direction) Draw(Random chance)
    {
        var direction = Direction(chance, Shape is EmitterShape.Point or EmitterShape.Sphere ? MathF.PI : float.DegreesToRadians(Spread));
        var place = Shape switch
        {
            EmitterShape.Sphere => direction * Radius * float.RootN(chance.NextSingle(), IsFlat ? 2 : 3),
            EmitterShape.Box => Size * new Vector3(chance.NextSingle() - 0.5f, chance.NextSingle() - 0.5f, chance.NextSingle() - 0.5f),
            EmitterShape.Cone => Level(chance) * Radius * MathF.Sqrt(chance.NextSingle()),
            _ => Vector3.Zero,
        };
        return (IsFlat ? place with { Z = 0 } : place, direction);
    }

    /// <summary>Any direction within so many radians of y, each as likely as the next.</summary>
    Vector3 Direction(Random chance, float spread)
    {
        float share = chance.NextSingle();
        if (IsFlat) return Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spread * (2 * share - 1)));

        float up = float.Lerp(1, MathF.Cos(spread), share);
        return (Level(chance) * MathF.Sqrt(MathF.Max(1 - up * up, 0))) with { Y = up };
    }

    static Vector3 Level(Random chance)
    {
        var (sin, cos) = MathF.SinCos(chance.NextSingle() * MathF.Tau);
        return new Vector3(cos, 0, sin);
    }
}
