namespace Mittenvale.Engine;

/// <summary>Carries an object from one end of a path to the other.</summary>
sealed class PathTween(SceneObject moved, SmoothPath path, Pace pace)
    : Tween(moved, new TweenedProperty(moved, nameof(moved.Position)), pace)
{
    readonly SceneObject moved = moved;

    private protected override float TakeStart() => path.Length;

    private protected override void Show(float amount) => moved.Position = path.PointAt(amount * path.Length);
}
