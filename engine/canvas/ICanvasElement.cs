namespace Mittenvale.Engine;

/// <summary>A component that has a place in the canvas's order, to be drawn there or to take presses there.</summary>
public interface ICanvasElement
{
    SceneObject Object { get; }

    /// <summary>Whether a press in its area stops here, and so never reaches what lies below.</summary>
    bool TakesPresses => false;
}
