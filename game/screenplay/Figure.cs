namespace Mittenvale.Game;

/// <summary>An actor or a prop, as a screenplay knows it.</summary>
/// <param name="role">The file that it was made from, without its folder: "kitten" where the script says "cat".</param>
public sealed class Figure(SceneObject body, string role)
{
    /// <summary>The radius of a head, or of a thing without a mesh, at a scale of 1.</summary>
    const float UsualRadius = 0.3f;

    readonly MeshRenderer? mesh = body.FindBelow<MeshRenderer>();

    public SceneObject Body => body;
    public string Role => role;
    public Animator? Animator { get; } = body.Find<Animator>();
    public Face? Face { get; } = body.FindBelow<Face>();

    /// <summary>What others look at when they look at it.</summary>
    public SceneObject Focus => Face?.Object ?? body;

    /// <summary>The part of it that a shot of this size must show.</summary>
    public Bounds BoundsFor(ShotSize size)
    {
        if (Face is null) return mesh?.WorldBounds ?? Bounds.Around(body.Position, new Vector3(UsualRadius));

        var eyes = Face.Object.Position;
        float radius = UsualRadius * Vector3.TransformNormal(Vector3.UnitY, Face.ToWorld).Length();
        var head = Bounds.Around(eyes, radius * new Vector3(1.3f, 1.35f, 0.5f));
        return size switch
        {
            ShotSize.Close => head.With(eyes - Vector3.UnitY * radius * 1.9f),
            ShotSize.Medium => head.With(eyes with { Y = MathF.Max(eyes.Y - radius * 3.4f, body.Position.Y) }),
            _ => head.With(Bounds.Around(body.Position, radius * new Vector3(1.3f, 0.1f, 0.5f))),
        };
    }
}
