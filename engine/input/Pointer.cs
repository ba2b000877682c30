namespace Mittenvale.Engine;

/// <param name="Position">In the units of the <see cref="Screen"/>; it may lie outside it.</param>
/// <param name="Held">Down, from the step of the press on.</param>
/// <param name="Scroll">Turns of the wheel in this step.</param>
public readonly record struct PointerState(Vector2 Position, bool Held, bool Pressed = false, bool Released = false, float Scroll = 0);

/// <summary>The finger or mouse of the current run, in this step.</summary>
public static class Pointer
{
    public static Vector2 Position => State.Position;
    public static bool Pressed => State.Pressed;
    public static bool Held => State.Held;
    public static bool Released => State.Released;

    static PointerState State => Run.Current.Input.Pointer;
}
