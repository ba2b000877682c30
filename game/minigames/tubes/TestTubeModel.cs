namespace Mittenvale.Game;

/// <summary>
/// A tube of the sorting puzzle: three layers of liquid, from the bottom up, the stream that falls into it while it is filled,
/// and the streams that run out of its mouth on either side. Another tube is held at <see cref="OtherTubePos"/> to pour.
/// </summary>
public sealed class TestTubeModel : Component
{
    public const int Capacity = 3;

    const float SecondsToStream = 0.5f, SecondsToSettle = 0.5f, SecondsToLift = 0.5f, SecondsToShowOff = 1;

    /// <summary>How high a chosen tube is lifted out of the rack.</summary>
    const float LiftedY = 0.1f;

    /// <summary>The full stream into the tube, as a vertical scale: from the mouth of the tube that pours down to the liquid.</summary>
    const float StreamLength = 1;

    /// <summary>A solved tube swells to this, to show the medicine off.</summary>
    static readonly Vector3 ShowOffScale = new(1.2f, 1, 1.2f);

    Vector3 StartPos;

    public required IReadOnlyList<TestTubeLiquid> testTubeLiquids { get; init; }
    public required TestTubeLiquid flow { get; init; }
    public required TestTubeLiquid LeftSide { get; init; }
    public required TestTubeLiquid RightSide { get; init; }
    public required SceneObject OtherTubePos { get; init; }
    public bool IsOtherTubeLeftSide { get; init; }

    /// <summary>The index of the top layer: -1 when the tube is empty, <see cref="Capacity"/> − 1 when it is full.</summary>
    public int LiquidCount { get; set; }

    public bool IsEmpty => LiquidCount < 0;

    /// <summary>The layers that it holds, from the bottom up.</summary>
    public IReadOnlyList<LiquidColor> Layers => [.. testTubeLiquids.Take(LiquidCount + 1).Select(layer => layer.liquidColor)];

    public LiquidColor GetTopLiquid() => testTubeLiquids[LiquidCount].liquidColor;

    public void AddLiquid(LiquidColor color)
    {
        flow.liquidColor = color;
        flow.SetColor();
        flow.Object.LocalScale = flow.Object.LocalScale with { Y = 0 };
        flow.Object.SwitchOn();
        flow.Object.ScaleYTo(StreamLength, SecondsToStream).OnUpdate(HapticsManager.Instance.TriggerLightImpact);
        LiquidCount++;
        testTubeLiquids[LiquidCount].Add(color);
        LetTheTopSlosh();
    }

    public void RemoveLiquid(bool IsLeftSide)
    {
        var top = testTubeLiquids[LiquidCount];
        top.Drain();
        var stream = IsLeftSide ? LeftSide : RightSide;
        stream.liquidColor = top.liquidColor;
        stream.Object.SwitchOn();
        stream.SetColor();
        LiquidCount--;
        LetTheTopSlosh();
    }

    public void Lift() => Object.LocalMoveYTo(StartPos.Y + LiftedY, SecondsToLift);

    public void Lower() => Object.LocalMoveYTo(StartPos.Y, SecondsToLift);

    public void ResetTube()
    {
        Object.LocalMoveTo(StartPos, SecondsToSettle);
        Object.LocalRotateTo(Vector3.Zero, SecondsToSettle);
        flow.Object.LocalScale = flow.Object.LocalScale with { Y = 0 };
        flow.Object.SwitchOff();
        LeftSide.Object.SwitchOff();
        RightSide.Object.SwitchOff();
        After(SecondsToSettle, CheckTubeStatus);
    }

    /// <summary>Three red layers are the medicine, and solve the puzzle once the tube is back in the rack.</summary>
    public void CheckTubeStatus()
    {
        if (!Pouring.IsMedicine(Layers)) return;
        Object.ScaleTo(ShowOffScale, SecondsToShowOff).Eased(Ease.OutBack);
        Object.Shake(SecondsToShowOff).Then(() => Run.Running<TestTubeGame>().Latest?.FinishGame(true));
    }

    /// <summary>The layers above the top one start drained, whatever the scene gave them.</summary>
    protected override void OnCreated()
    {
        StartPos = Object.LocalPosition;
        for (int i = LiquidCount + 1; i < Capacity; i++)
        {
            var layer = testTubeLiquids[i].Object;
            layer.LocalScale = layer.LocalScale with { Y = 0 };
            layer.SwitchOff();
        }
        LetTheTopSlosh();
    }

    /// <summary>Only the top layer has a surface to rock; the layers beneath it hold still, so that no gap opens between them.</summary>
    void LetTheTopSlosh()
    {
        for (int i = 0; i < testTubeLiquids.Count; i++)
            if (testTubeLiquids[i].Object.Find<Wobble>() is { } wobble) wobble.Enabled = i == LiquidCount;
    }
}
