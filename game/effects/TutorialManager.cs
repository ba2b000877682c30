namespace Mittenvale.Game;

/// <summary>The hints with which mini-games show what to do.</summary>
public sealed class TutorialManager : Component
{
    public required SwipeTut RightTut { get; init; }
    public required SwipeTut LeftTut { get; init; }
    public required SwipeTut UpTut { get; init; }
    public required SwipeTut DownTut { get; init; }
    public required SceneObject DragTut { get; init; }
    public required SceneObject tapTapTut { get; init; }

    public void HideAllTut()
    {
        foreach (var swipe in (ReadOnlySpan<SwipeTut>)[RightTut, LeftTut, UpTut, DownTut]) swipe.HideTut();
        DragTut.SwitchOff();
        tapTapTut.SwitchOff();
    }
}
