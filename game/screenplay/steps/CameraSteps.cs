namespace Mittenvale.Game;

/// <summary>The shots that a writer asks for, and those that lines get by themselves.</summary>
static class CameraSteps
{
    const float UsualTilt = 7, LargestSide = 18, SidePerTurn = 1.3f;
    const int LinesInAShot = 2;
    const float FarthestForTwoShot = 2.2f;
    const float WideFieldOfView = 40, WideDistance = 6.6f, DistancePerWidth = 2.45f, WideMargin = 1.2f;

    /// <summary>A scene opens wide, unless its first step says otherwise.</summary>
    public static void Establish(Take take) => Use(take, Wide(take), lines: 1, isDirected: false);

    /// <summary>A new shot waits for the caption or passing line before it to be read, so that the shot under it is seen.</summary>
    public static void Frame(Take take, ContentNode step)
    {
        take.WaitForQuiet();
        var framing = Read(take, step);
        if (framing is not null) framing = framing with { Glide = step["glide"]?.Duration ?? 0 };
        Use(take, framing, take.Stage.Reader.Read(step, "lines", 1), isDirected: true);
    }

    /// <summary>Sees to it that a line's speaker is in the picture, and that no shot outstays its welcome.</summary>
    public static void Cover(Take take, Figure speaker, Figure? listener)
    {
        var (shot, linesLeft) = (take.Conversation.Framing, take.Conversation.LinesLeft);
        bool isUnseen = !take.OnStage.Contains(speaker);
        if (isUnseen || (linesLeft > 0 && (take.Conversation.IsDirected || shot?.Shows(speaker) == true)))
        {
            take.Conversation = take.Conversation with { LinesLeft = linesLeft - 1 };
            return;
        }

        bool wasClose = shot is SubjectFraming { Subjects: [_] };
        if (wasClose && listener is not null && Vector3.Distance(take.PositionOf(speaker), take.PositionOf(listener)) < FarthestForTwoShot)
            Use(take, new SubjectFraming([speaker, listener], ShotSize.Medium, 0, UsualTilt), LinesInAShot - 1, isDirected: false);
        else if (!wasClose || !shot!.Shows(speaker))
            Use(take, new SubjectFraming([speaker], ShotSize.Close, SideFor(take, speaker), UsualTilt), lines: 0, isDirected: false);
    }

    static Framing? Read(Take take, ContentNode step)
    {
        var (wanted, reader) = (step.Subject, take.Stage.Reader);
        if (wanted.IsText)
            return wanted.Text switch { "wide" => Wide(take), "free" => null, _ => throw wanted.Error($"there is no shot '{wanted.Text}'") };

        if (wanted["from"] is { } from)
        {
            var toward = take.Place(wanted.Allow("from", "toward", "fieldOfView").Required("toward"));
            return new FixedFraming(new Shot(take.Place(from), toward, reader.Read(wanted, "fieldOfView", WideFieldOfView)));
        }

        var (size, names) = wanted.Entries is [var only] ? only : throw wanted.Error("expected one of close, medium and full");
        Figure[] subjects = [.. names.OneOrMore.Select(take.Stage.Figure)];
        float side = reader.Read(step, "side", subjects is [{ Face: not null } alone] ? SideFor(take, alone) : 0);
        return new SubjectFraming(subjects, reader.Read<ShotSize>(size), side, reader.Read(step, "above", UsualTilt));
    }

    static FixedFraming Wide(Take take)
    {
        float[] places = [.. take.OnStage.Select(actor => take.PositionOf(actor).X).DefaultIfEmpty()];
        float middle = (places.Min() + places.Max()) / 2;
        float distance = MathF.Max(WideDistance, (places.Max() - places.Min() + WideMargin) * DistancePerWidth);
        return new FixedFraming(new Shot(new Vector3(middle, 1.65f, -distance), new Vector3(middle, 1.3f, 0), WideFieldOfView));
    }

    /// <summary>The camera steps round a little, toward the way that the actor faces.</summary>
    static float SideFor(Take take, Figure actor) =>
        Math.Clamp(Rotations.Signed(Blocking.TowardAudience - take[actor].Yaw) * SidePerTurn, -LargestSide, LargestSide);

    static void Use(Take take, Framing? framing, int lines, bool isDirected)
    {
        var camera = take.Stage.Camera;
        take.Change(() => camera.Framing, value => camera.Framing = value, framing);
        take.Conversation = take.Conversation with { Framing = framing, LinesLeft = lines, IsDirected = isDirected };
    }
}
