namespace Mittenvale.Game;

/// <summary>Makes its object spring up to full size each time it appears, even while game time stands still.</summary>
public sealed class PopIn : Component
{
    public float From { get; init; } = 0.8f;
    public float Seconds { get; init; } = 0.3f;

    protected override void OnEnabled()
    {
        Object.LocalScale = new Vector3(From);
        Object.ScaleTo(1, Seconds).Eased(Ease.OutBack).InRealTime();
    }
}
