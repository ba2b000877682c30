namespace Mittenvale.Engine;

public enum Key
{
    /// <summary>Finished text.</summary>
    Text,

    /// <summary>Text that an input method is still putting together; it replaces the previous such text.</summary>
    Composition,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
}

public readonly record struct Keystroke(Key Key, string Text = "");
