namespace Mittenvale.Game;

/// <summary>
/// One layer of liquid in a tube, or a stream of it. It stands on its base, so it fills upwards and drains downwards, and its
/// height is its vertical scale.
/// </summary>
public sealed class TestTubeLiquid : Component
{
    /// <summary>The height of a full layer, as a vertical scale.</summary>
    public const float FullHeight = 1;

    const float SecondsBeforeFilling = 0.4f, SecondsToFill = 0.5f, SecondsToDrain = 0.5f;

    public LiquidColor liquidColor { get; set; }

    public required MeshRenderer MeshRenderer { get; init; }

    public void SetColor() => MeshRenderer.Material.Paint(liquidColor);

    /// <summary>The layer fills with the colour, once the stream that brings it has had time to reach it.</summary>
    public void Add(LiquidColor color)
    {
        liquidColor = color;
        SetColor();
        Object.ScaleYTo(FullHeight, SecondsToFill).After(SecondsBeforeFilling).OnStart(Object.SwitchOn);
    }

    /// <summary>The layer drains away. The engine's own <c>Remove</c> takes a component off its object, hence the name.</summary>
    public void Drain() => Object.ScaleYTo(0, SecondsToDrain).Then(Object.SwitchOff);

    protected override void OnEnabled() => SetColor();
}
