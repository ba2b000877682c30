namespace Mittenvale.Game;

/// <summary>What the story's camera is to show.</summary>
public abstract record Framing
{
    /// <summary>How long the camera takes to get there; 0 is a cut.</summary>
    public float Glide { get; init; }

    /// <summary>The shot for where everyone stands just now.</summary>
    public abstract Shot Compose();

    public abstract bool Shows(Figure figure);
}

/// <summary>A shot that stays where it is put.</summary>
public sealed record FixedFraming(Shot Shot) : Framing
{
    public override Shot Compose() => Shot;

    public override bool Shows(Figure figure) => true;
}

public enum ShotSize { Close, Medium, Full }

/// <summary>A shot that keeps its subjects between the speech bubble above and the choices below, wherever they go.</summary>
/// <param name="Side">How far to the right of the audience the camera stands, in degrees.</param>
/// <param name="Above">How steeply it looks down, in degrees.</param>
public sealed record SubjectFraming(Figure[] Subjects, ShotSize Size, float Side, float Above) : Framing
{
    const float FieldOfView = 34;
    const float FreeHeight = 0.5f, FreeWidth = 0.86f * Screen.Width / Screen.Height;

    /// <summary>The free band lies a little below the middle of the screen.</summary>
    const float Headroom = 0.05f;

    const float LowestCamera = 0.25f, SmallestView = 1.1f;

    public override Shot Compose()
    {
        var bounds = Bounds.Empty;
        foreach (var subject in Subjects) bounds = bounds.With(subject.BoundsFor(Size));

        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.FromAngles(new Vector3(Above, -Side, 0)));
        float width = bounds.Size.X * MathF.Abs(forward.Z) + bounds.Size.Z * MathF.Abs(forward.X);
        float view = MathF.Max(SmallestView, MathF.Max(bounds.Size.Y / FreeHeight, width / FreeWidth));
        float distance = view / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) + bounds.Size.Z / 2;

        var lookAt = bounds.Center + Vector3.UnitY * view * Headroom;
        var position = lookAt - forward * distance;
        return new Shot(position with { Y = MathF.Max(position.Y, LowestCamera) }, lookAt, FieldOfView);
    }

    public override bool Shows(Figure figure) => Subjects.Contains(figure);
}
