namespace Mittenvale.Engine;

/// <summary>Where a camera stands in the world, what it looks at and how much it sees.</summary>
public readonly record struct Shot(Vector3 Position, Vector3 LookAt, float FieldOfView)
{
    /// <summary>What a camera shows now, taken to look at something as far away as a given point.</summary>
    public static Shot Of(Camera camera, Vector3 subject)
    {
        var position = camera.Object.Position;
        return new Shot(position, position + camera.Object.Forward * Vector3.Distance(position, subject), camera.FieldOfView);
    }

    public Shot Toward(Shot goal, float amount) => new(
        Vector3.Lerp(Position, goal.Position, amount),
        Vector3.Lerp(LookAt, goal.LookAt, amount),
        float.Lerp(FieldOfView, goal.FieldOfView, amount));

    public void ApplyTo(Camera camera)
    {
        (camera.Object.Position, camera.FieldOfView) = (Position, FieldOfView);
        camera.Object.LookAt(LookAt);
    }
}
