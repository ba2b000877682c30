namespace Mittenvale.Game;

/// <summary>A hand that taps a pulsing ring for as long as its object is on.</summary>
public sealed class TapTapTut : Component
{
    const float SecondsInEachPose = 0.5f;
    const float PulseSeconds = 0.4f, PulseScale = 2;

    public required Image hand { get; init; }
    public required Texture HandDown { get; init; }
    public required Texture HandUp { get; init; }
    public required SceneObject CircleT { get; init; }

    protected override void OnEnabled() => StartRoutine(Tap());

    // Or the next pulse would set out from wherever this one had got to.
    protected override void OnDisabled()
    {
        CircleT.KillTweens();
        CircleT.LocalScale = Vector3.One;
    }

    IEnumerator<Wait> Tap()
    {
        while (true)
        {
            hand.Sprite = HandUp;
            CircleT.ScaleTo(PulseScale, PulseSeconds).After(PulseSeconds).Yoyo();
            yield return Wait.Seconds(SecondsInEachPose);
            hand.Sprite = HandDown;
            yield return Wait.Seconds(SecondsInEachPose);
        }
    }
}
