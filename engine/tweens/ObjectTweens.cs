namespace Mittenvale.Engine;

/// <summary>
/// Moving, scaling and turning objects: <c>button.ScaleTo(1, 0.5f).Eased(Ease.OutBack).After(0.6f).Then(Hide)</c>. Where two
/// tweens change the same thing, the one that began later wins. On the canvas, the local position is the anchored one.
/// </summary>
public static class ObjectTweens
{
    extension(SceneObject target)
    {
        /// <summary>Whether a tween of the object, or of one of its components, is moving or waiting to.</summary>
        public bool IsTweening => target.Run.Tweens.AnyOf(target);

        /// <summary>Ends the tweens of the object and of its components where they stand.</summary>
        public void KillTweens() => target.Run.Tweens.KillAllOf(target);

        public Tween MoveTo(Vector3 position, Pace pace) => Move(target, Axes.All, position, pace);
        public Tween MoveXTo(float x, Pace pace) => Move(target, Axes.X, new Vector3(x), pace);
        public Tween MoveYTo(float y, Pace pace) => Move(target, Axes.Y, new Vector3(y), pace);
        public Tween MoveZTo(float z, Pace pace) => Move(target, Axes.Z, new Vector3(z), pace);

        public Tween LocalMoveTo(Vector3 position, Pace pace) => MoveLocally(target, Axes.All, position, pace);
        public Tween LocalMoveTo(Vector2 position, Pace pace) => MoveLocally(target, Axes.X | Axes.Y, new Vector3(position, 0), pace);
        public Tween LocalMoveXTo(float x, Pace pace) => MoveLocally(target, Axes.X, new Vector3(x), pace);
        public Tween LocalMoveYTo(float y, Pace pace) => MoveLocally(target, Axes.Y, new Vector3(y), pace);
        public Tween LocalMoveZTo(float z, Pace pace) => MoveLocally(target, Axes.Z, new Vector3(z), pace);

        public Tween MoveAlong(SmoothPath path, Pace pace) => new PathTween(target, path, pace);

        public Tween ScaleTo(float scale, Pace pace) => target.ScaleTo(new Vector3(scale), pace);
        public Tween ScaleTo(Vector3 scale, Pace pace) => Scale(target, Axes.All, scale, pace);
        public Tween ScaleXTo(float x, Pace pace) => Scale(target, Axes.X, new Vector3(x), pace);
        public Tween ScaleYTo(float y, Pace pace) => Scale(target, Axes.Y, new Vector3(y), pace);

        /// <summary>Turns the shortest way.</summary>
        public Tween RotateTo(Vector3 angles, float seconds) => Rotate(target, isLocal: false, angles, seconds);

        /// <inheritdoc cref="RotateTo"/>
        public Tween LocalRotateTo(Vector3 angles, float seconds) => Rotate(target, isLocal: true, angles, seconds);

        /// <summary>Counts each local angle up or down to its goal, however many whole turns that takes.</summary>
        public Tween SpinTo(Vector3 angles, float seconds) => new RotationTween(
            target, seconds, isLocal: true, (start, amount) => Rotations.FromAngles(Vector3.Lerp(start.ToAngles(), angles, amount)));

        /// <summary>Turns on about the object's own axes.</summary>
        public Tween TurnBy(Vector3 degrees, float seconds) =>
            new RotationTween(target, seconds, isLocal: true, (start, amount) => start * Rotations.FromAngles(degrees * amount));

        /// <summary>Shakes the object's rotation.</summary>
        /// <param name="strength">The widest swing, in degrees.</param>
        /// <param name="vibrato">Swings in a second.</param>
        /// <param name="randomness">How widely the directions of the swings scatter, in degrees.</param>
        public Tween Shake(float seconds, float strength = 10, int vibrato = 10, float randomness = 90, bool fades = true) =>
            new ShakeTween(target, seconds, strength, vibrato, randomness, fades);
    }

    static VectorTween Move(SceneObject target, Axes axes, Vector3 goal, Pace pace) => VectorTween.Of(
        target, new(target, nameof(target.Position), axes), () => target.Position, value => target.Position = value, goal, pace);

    static VectorTween MoveLocally(SceneObject target, Axes axes, Vector3 goal, Pace pace) => VectorTween.Of(
        target, new(target, nameof(target.Position), axes), () => target.LocalPosition, value => target.LocalPosition = value, goal, pace);

    static VectorTween Scale(SceneObject target, Axes axes, Vector3 goal, Pace pace) => VectorTween.Of(
        target, new(target, nameof(target.LocalScale), axes), () => target.LocalScale, value => target.LocalScale = value, goal, pace);

    static RotationTween Rotate(SceneObject target, bool isLocal, Vector3 angles, float seconds) =>
        new(target, seconds, isLocal, (start, amount) => Quaternion.Slerp(start, Rotations.FromAngles(angles), amount));
}
