namespace Mittenvale.Platform;

/// <summary>The arrow that a desktop draws for the mouse.</summary>
public interface ISystemPointer
{
    /// <summary>Whether it shows while it is over the game's window.</summary>
    bool IsVisible { get; set; }
}
