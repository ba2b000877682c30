namespace Mittenvale.Game;

/// <summary>Lifts all shade from the scene as it begins, for a place that is lit evenly from every side, such as a shop.</summary>
public sealed class RenderSetting : Component
{
    protected override void OnStart()
    {
        if (Run.Running<Lighting>().Latest is { } lighting) lighting.Ambient = Color.White;
    }
}
