/*
 * Turns floats, vectors and colours into a Vector4, so that one pair of TakeStart and Show moves
 * them all.
 */
namespace Mittenvale.Engine;

/// <summary>Carries up to four numbers straight to their goal, and leaves alone those that it does not hold.</summary>
sealed class VectorTween(SceneObject owner, TweenedProperty property, Func<Vector4> get, Action<Vector4> set, Vector4 goal, Pace pace)
    : Tween(owner, property, pace)
{
    Vector4 start;

    public static VectorTween Of(SceneObject owner, TweenedProperty property, Func<float> get, Action<float> set, float goal, Pace pace) =>
        new(owner, property, () => Vector4.UnitX * get(), value => set(value.X), Vector4.UnitX * goal, pace);

    public static VectorTween Of(
        SceneObject owner, TweenedProperty property, Func<Vector3> get, Action<Vector3> set, Vector3 goal, Pace pace) =>
        new(owner, property, () => get().AsVector4(), value => set(value.AsVector3()), goal.AsVector4(), pace);

    public static VectorTween Of(SceneObject owner, TweenedProperty property, Func<Color> get, Action<Color> set, Color goal, Pace pace) =>
        new(owner, property, () => get().Rgba, value => set(Color.From(value)), goal.Rgba, pace);

    private protected override float TakeStart()
    {
        start = get();
        // Only held axes count towards the length: going from (1, 5, 0) to x = 4 is 3 long, which
        // at 6 units per second takes half a second.
        return Vector4.Distance(start, WithHeld(start, goal));
    }

    /// <summary>
    /// The value is read afresh in each step, so that axes held by another tween keep what that one
    /// wrote.
    /// </summary>
    private protected override void Show(float amount) => set(WithHeld(get(), Vector4.Lerp(start, goal, amount)));

    Vector4 WithHeld(Vector4 value, Vector4 wanted)
    {
        // Each axis is one bit of Held: Z is 4, or bit 2, and so guards value[2].
        for (int axis = 0; axis < 4; axis++)
            if (((int)Held >> axis & 1) != 0) value[axis] = wanted[axis];
        return value;
    }
}
