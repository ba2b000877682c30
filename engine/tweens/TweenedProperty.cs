namespace Mittenvale.Engine;

/// <summary>The numbers of a vector or a colour.</summary>
[Flags]
enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    W = 8,
    All = X | Y | Z | W,
}

/// <summary>What a tween changes, so that two tweens can tell when they are in each other's way.</summary>
readonly record struct TweenedProperty(object Subject, string Name, Axes Axes = Axes.All)
{
    public bool IsSameAs(TweenedProperty other) => Subject == other.Subject && Name == other.Name;
}
