namespace Mittenvale.Engine;

/// <summary>Turns an object.</summary>
/// <param name="rotationAt">Gives the rotation from the one at the start and the share of the way.</param>
sealed class RotationTween(SceneObject turned, float seconds, bool isLocal, Func<Quaternion, float, Quaternion> rotationAt)
    : Tween(turned, new TweenedProperty(turned, nameof(turned.Rotation)), seconds)
{
    readonly SceneObject turned = turned;
    Quaternion start;

    private protected override float TakeStart()
    {
        start = isLocal ? turned.LocalRotation : turned.Rotation;
        return 0;
    }

    private protected override void Show(float amount)
    {
        if (isLocal) turned.LocalRotation = rotationAt(start, amount);
        else turned.Rotation = rotationAt(start, amount);
    }
}
