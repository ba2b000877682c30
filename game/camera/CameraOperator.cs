namespace Mittenvale.Game;

/// <summary>
/// Works the story's camera: cuts or glides to each framing, follows its subjects smoothly, and creeps closer so that no shot is
/// quite still. It goes on doing so while the timeline waits for the player.
/// </summary>
public sealed class CameraOperator : Component
{
    const float FollowSpeed = 2.5f;
    const float CreepShare = 0.04f, CreepSeconds = 5;

    /// <summary>Faces learn where they are only after their first steps.</summary>
    const float SecondsToFindFaces = 0.04f;

    Shot from, followed;
    float elapsed;

    public required Camera Camera { get; init; }

    /// <summary>Without one, the camera is left to whoever else wants it.</summary>
    public Framing? Framing
    {
        get;
        set => (field, from, elapsed) = (value, Shot.Of(Camera, followed.LookAt), 0);
    }

    protected override void OnLateStep()
    {
        if (Framing is null) return;
        followed = followed.Toward(Framing.Compose(), elapsed < SecondsToFindFaces ? 1 : 1 - MathF.Exp(-FollowSpeed * Time.Delta));
        elapsed += Time.Delta;

        float creep = CreepShare * (1 - MathF.Exp(-elapsed / CreepSeconds));
        var shot = followed with { FieldOfView = followed.FieldOfView * (1 - creep) };
        (elapsed < Framing.Glide ? from.Toward(shot, Ease.InOutSine.At(elapsed / Framing.Glide)) : shot).ApplyTo(Camera);
    }
}
