namespace Mittenvale.Engine;

/// <summary>
/// Tweens of any value of a component. The property's name is how two tweens know that they change the same thing, and the
/// getter is where a tween finds its start.
/// </summary>
public static class ComponentTweens
{
    extension(Component target)
    {
        /// <summary>Whether one of the component's own tweens is moving or waiting to; its object's do not count.</summary>
        public bool IsTweening => target.Run.Tweens.AnyOf(target);

        /// <summary>Ends the component's own tweens where they stand.</summary>
        public void KillTweens() => target.Run.Tweens.KillAllOf(target);

        public Tween TweenTo(float goal, Pace pace, string property, Func<float> get, Action<float> set) =>
            VectorTween.Of(target.Object, new(target, property), get, set, goal, pace);

        public Tween TweenTo(Vector3 goal, Pace pace, string property, Func<Vector3> get, Action<Vector3> set) =>
            VectorTween.Of(target.Object, new(target, property), get, set, goal, pace);

        public Tween TweenTo(Color goal, Pace pace, string property, Func<Color> get, Action<Color> set) =>
            VectorTween.Of(target.Object, new(target, property), get, set, goal, pace);

        /// <summary>Changes only the opacity of a colour, and so can run beside a tween of the rest.</summary>
        public Tween TweenOpacityTo(float opacity, Pace pace, string property, Func<Color> get, Action<Color> set) =>
            VectorTween.Of(target.Object, new(target, property, Axes.W), get, set, Color.Clear with { A = opacity }, pace);
    }

    public static Tween ZoomTo(this Camera camera, float fieldOfView, Pace pace) =>
        camera.TweenTo(fieldOfView, pace, nameof(camera.FieldOfView), () => camera.FieldOfView, value => camera.FieldOfView = value);
}
