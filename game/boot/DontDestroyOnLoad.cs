namespace Mittenvale.Game;

/// <summary>Keeps its object when another scene loads.</summary>
public sealed class DontDestroyOnLoad : Component
{
    protected override void OnCreated() => Object.MakePersistent();
}
