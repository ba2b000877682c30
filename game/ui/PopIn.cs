namespace Mittenvale.Game;

/// <summary>Makes its object spring up each time that it is switched on.</summary>
public sealed class PopIn : Component
{
    protected override void OnEnabled()
    {
        Object.LocalScale = new Vector3(0.6f);
        Object.ScaleTo(1, 0.35f).Eased(Ease.OutBack).InRealTime();
    }
}
