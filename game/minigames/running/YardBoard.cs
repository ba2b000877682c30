namespace Mittenvale.Game;

/// <summary>
/// Puts up the sign that the player chose for the yard, as the scene begins, and takes the others down. A choice that no
/// sign stands for, such as one stored by an older game with more signs, shows the first, so the yard is never bare.
/// </summary>
public sealed class YardBoard : Component
{
    /// <summary>One for each sign on offer, in the order of the choice.</summary>
    public required IReadOnlyList<SceneObject> Boards { get; init; }

    protected override void OnStart()
    {
        var chosen = Saved.YardBoard;
        var shown = chosen >= 0 && chosen < Boards.Count ? chosen : 0;
        for (var i = 0; i < Boards.Count; i++) Boards[i].Switch(i == shown);
    }
}
