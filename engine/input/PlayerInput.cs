namespace Mittenvale.Engine;

/// <summary>
/// What the player does, queued by the host and dealt out step by step: a press and its release never share a step,
/// and none is lost, however fast they come.
/// </summary>
public sealed class PlayerInput
{
    readonly Queue<Happening> queue = new();
    readonly List<Keystroke> keystrokes = [];
    bool willBeDown;

    enum Kind { Move, Press, Release, Scroll, Keystroke }

    /// <summary>The pointer as the game sees it, which is not at all while the run is interrupted.</summary>
    public PointerState Pointer { get; private set; }

    /// <summary>The pointer as it is, for whatever interrupts the game.</summary>
    public PointerState RawPointer { get; private set; }

    /// <summary>What was typed in this step, in order. Empty while the run is interrupted.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => IsInterrupted ? [] : keystrokes;

    /// <summary>The same, for whatever interrupts the game.</summary>
    public IReadOnlyList<Keystroke> RawKeystrokes => keystrokes;

    public bool IsInterrupted { get; private set; }

    public void MoveTo(Vector2 position) => queue.Enqueue(new Happening(Kind.Move, position));

    public void Press(Vector2 position) => SetButton(isDown: true, position);

    public void Release(Vector2 position) => SetButton(isDown: false, position);

    /// <param name="notches">Turns of the wheel; positive is away from the player.</param>
    public void Scroll(float notches) => queue.Enqueue(new Happening(Kind.Scroll, new Vector2(0, notches)));

    public void Type(Keystroke keystroke) => queue.Enqueue(new Happening(Kind.Keystroke, default, keystroke));

    internal void Advance(bool gameIsDeaf)
    {
        IsInterrupted = gameIsDeaf;
        keystrokes.Clear();
        var raw = new PointerState(RawPointer.Position, RawPointer.Held);
        while (!raw.Pressed && !raw.Released && queue.TryDequeue(out var next))
        {
            if (next.Kind == Kind.Keystroke) keystrokes.Add(next.Keystroke);
            raw = next.Kind switch
            {
                Kind.Move => raw with { Position = next.Value },
                Kind.Press => raw with { Position = next.Value, Held = true, Pressed = true },
                Kind.Release => raw with { Position = next.Value, Held = false, Released = true },
                Kind.Scroll => raw with { Scroll = raw.Scroll + next.Value.Y },
                _ => raw,
            };
        }
        RawPointer = raw;

        // The game sees only touches that began in its sight, and sees each of those end.
        bool held = !gameIsDeaf && raw.Held && (raw.Pressed || Pointer.Held);
        var seen = gameIsDeaf ? new PointerState(Pointer.Position, Held: false) : raw;
        Pointer = seen with { Held = held, Released = Pointer.Held && !held };
    }

    void SetButton(bool isDown, Vector2 position)
    {
        if (willBeDown == isDown) return;
        willBeDown = isDown;
        queue.Enqueue(new Happening(isDown ? Kind.Press : Kind.Release, position));
    }

    readonly record struct Happening(Kind Kind, Vector2 Value, Keystroke Keystroke = default);
}
