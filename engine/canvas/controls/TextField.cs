using System.Text;

namespace Mittenvale.Engine;

/// <summary>One line that the player types. It takes the keyboard when it appears or is pressed, until a press elsewhere.</summary>
public sealed class TextField : Control
{
    const int StepsPerBlink = 64;

    readonly List<Rune> characters = [];
    string composition = "";
    int caret, stepsSinceEdit;

    /// <summary>Shows what was typed.</summary>
    public required Label Label { get; set; }

    /// <summary>Is on while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>The most characters that the player can enter.</summary>
    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Called when the player presses Enter.</summary>
    public Action? Submit { get; set; }

    public string Text
    {
        get => string.Concat(characters);
        set
        {
            characters.Clear();
            characters.AddRange(value.EnumerateRunes());
            (caret, composition) = (characters.Count, "");
            if (IsRunning) Show();
        }
    }

    bool IsFocused => Run.Canvases.Focused == this;

    internal override void Press(Vector2 screenPoint)
    {
        Insert(composition);
        Focus();
        float x = PointIn(Label.Object, screenPoint).X;
        caret = Label.Typeset.Glyphs.ToArray().Count(glyph => glyph.Position.X + glyph.Width / 2 < x);
    }

    /// <summary>What an input method had under way is kept: the player saw it in the field.</summary>
    internal void Unfocus()
    {
        if (!IsFocused) return;
        Run.Canvases.Focused = null;
        Insert(composition);
        Show();
    }

    internal void Type(IReadOnlyList<Keystroke> keystrokes)
    {
        for (int i = 0; i < keystrokes.Count && IsFocused; i++)
        {
            Apply(keystrokes[i]);
            Show();
        }
    }

    protected override void OnEnabled()
    {
        (Label.IsPlain, Label.Wraps) = (true, false);
        Focus();
    }

    protected override void OnStep()
    {
        bool isLit = IsFocused && stepsSinceEdit++ % StepsPerBlink < StepsPerBlink / 2;
        Label.Caret = isLit ? caret + Label.Composing.End.Value - Label.Composing.Start.Value : null;
    }

    protected override void OnDisabled() => Unfocus();

    void Focus()
    {
        if (!IsFocused) Run.Canvases.Focused?.Unfocus();
        Run.Canvases.Focused = this;
        Show();
    }

    void Apply(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Text: Insert(stroke.Text); break;
            case Key.Composition: composition = stroke.Text; break;
            case var _ when composition != "": break; // The other keys are the input method's while it is at work.
            case Key.Backspace when caret > 0: characters.RemoveAt(--caret); break;
            case Key.Delete when caret < characters.Count: characters.RemoveAt(caret); break;
            case Key.Left when caret > 0: caret--; break;
            case Key.Right when caret < characters.Count: caret++; break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = characters.Count; break;
            case Key.Enter: Run.Journal.Guard(Submit); break;
            case Key.Escape: Unfocus(); break;
        }
    }

    void Insert(string text)
    {
        composition = "";
        foreach (var character in text.EnumerateRunes())
            if (characters.Count < MaxLength && !Rune.IsControl(character)) characters.Insert(caret++, character);
    }

    void Show()
    {
        stepsSinceEdit = 0;
        Label.Text = string.Concat(characters[..caret]) + composition + string.Concat(characters[caret..]);
        Label.Composing = caret..(caret + composition.EnumerateRunes().Count());
        Placeholder?.Switch(Label.Text == "");
    }
}
