namespace Mittenvale.Engine;

/// <summary>Shows as much of its children as fits its rectangle, and moves them up and down by drag or wheel.</summary>
public sealed class ScrollList : Control
{
    const float RoomBelowLast = 40;

    // Speeds are in canvas units a step.
    const float SpeedKeptEachStep = 0.94f;
    const float SpeedOfWheelNotch = 12;
    const float CoastingSpeed = 6;
    const float RestingSpeed = 0.1f;

    /// <summary>The pointer does not report in every step, so a throw's speed is smoothed over the last few.</summary>
    const float WeightOfLatestMove = 0.35f;

    float? fingerHeight;
    float speed;

    /// <summary>How far the children have moved up.</summary>
    public float Offset { get; private set; }

    internal bool IsCoasting => MathF.Abs(speed) > CoastingSpeed;

    /// <summary>Brings something in the list as near to its middle as the ends allow.</summary>
    public void ScrollTo(SceneObject item)
    {
        speed = 0;
        Layout.PlaceChildren(Object, Layout.AreaOf(Object));
        MoveBy(Layout.AreaOf(Object).Center.Y - PointIn(Object, item.ScreenArea.Center).Y);
    }

    internal void TurnWheel(float notches) => speed -= notches * SpeedOfWheelNotch;

    internal override void Press(Vector2 screenPoint) => (fingerHeight, speed) = (PointIn(Object, screenPoint).Y, 0);

    internal override void Drag(Vector2 screenPoint, bool isOver)
    {
        float height = PointIn(Object, screenPoint).Y, move = height - (fingerHeight ?? height);
        (fingerHeight, speed) = (height, float.Lerp(speed, move, WeightOfLatestMove));
        MoveBy(move);
    }

    internal override void Release(bool isTap) => fingerHeight = null;

    protected override void OnStep()
    {
        if (fingerHeight is not null) return;
        MoveBy(speed);
        speed = MathF.Abs(speed) > RestingSpeed ? speed * SpeedKeptEachStep : 0;
    }

    protected override void OnDisabled() => speed = 0;

    void MoveBy(float distance)
    {
        var area = Layout.AreaOf(Object);
        float wanted = Offset + distance;
        Offset = Math.Clamp(wanted, 0, MathF.Max(Offset + HiddenBelow(area), 0));
        if (Offset != wanted) speed = 0;
        Layout.PlaceChildren(Object, area);
    }

    float HiddenBelow(Rect area)
    {
        float lowest = float.MaxValue;
        for (int i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i];
            if (child.IsOn) lowest = MathF.Min(lowest, child.Anchor.Y + child.LocalPosition.Y + Layout.AreaOf(child, area).Min.Y);
        }
        return area.Min.Y - lowest + RoomBelowLast;
    }
}
