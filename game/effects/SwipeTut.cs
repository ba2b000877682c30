namespace Mittenvale.Game;

/// <summary>A hand that draws an arrow, again and again, until it is hidden.</summary>
public sealed class SwipeTut : Component
{
    const float StrokeSeconds = 1;
    const float SecondsBetweenStarts = 2;

    public required Image Arrow { get; init; }
    public required SceneObject Hand { get; init; }
    public required Vector2 HandStartPos { get; init; }
    public required Vector2 HandEndPos { get; init; }

    public void StartTut()
    {
        Object.SwitchOn();
        ShowTut();
    }

    public void ShowTut()
    {
        Hand.LocalPosition = new Vector3(HandStartPos, 0);
        (Arrow.Color, Arrow.Fill) = (Color.White with { A = 0 }, 0);
        AnimateTut();
    }

    public void AnimateTut()
    {
        Hand.LocalMoveTo(HandEndPos, StrokeSeconds);
        Arrow.FadeTo(1, StrokeSeconds);
        Arrow.FillTo(1, StrokeSeconds);

        // A hint that is started twice still keeps one rhythm.
        Cancel(ShowTut);
        After(SecondsBetweenStarts, ShowTut);
    }

    public void HideTut()
    {
        Cancel(ShowTut);
        Object.SwitchOff();
    }
}
