namespace Mittenvale.Game;

/// <summary>Keeps a garment's blend shapes mixed as the body's under it are, so that it swells and squashes with the body.</summary>
public sealed class CopyBlendshapes : Component
{
    const float Period = 0.1f;

    MeshRenderer own = null!;

    public required MeshRenderer TargetSkin { get; init; }

    /// <summary>How many of the first blend shapes to follow.</summary>
    public int TotalShapes { get; init; }

    protected override void OnCreated()
    {
        own = Object.Get<MeshRenderer>();
        Every(Period, Copy);
    }

    void Copy()
    {
        int count = Math.Min(TotalShapes, Math.Min(own.BlendWeights.Length, TargetSkin.BlendWeights.Length));
        TargetSkin.BlendWeights[..count].CopyTo(own.BlendWeights);
    }
}
