namespace Mittenvale.Engine;

/// <summary>A handle on the interface's input, for code that wants one on an object. The canvas answers with or without it.</summary>
public sealed class EventSystem : Component
{
    /// <inheritdoc cref="Canvases.Selected"/>
    public SceneObject? Selected => Run.Canvases.Selected;
}
