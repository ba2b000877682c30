namespace Mittenvale.Engine;

/// <summary>A loaded scene.</summary>
/// <param name="Position">Its place in the scene list, or -1 when it has none.</param>
public sealed record Scene(string Name, int Position, SceneObject Root);

/// <summary>A load or unload that was asked for. It is carried out at the end of the step.</summary>
public sealed class SceneOperation
{
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : 0;
}

public enum SceneLoadMode
{
    /// <summary>The new scene takes the place of all others.</summary>
    Single,

    /// <summary>The new scene joins those that are loaded.</summary>
    Additive,
}
