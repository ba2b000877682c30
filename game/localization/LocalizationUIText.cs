namespace Mittenvale.Game;

/// <summary>Keeps the label of its object in the player's language.</summary>
public sealed class LocalizationUIText : Component
{
    const int WordsInARichLine = 4;

    // The label as it was written, since its token is gone once it has been replaced.
    string? template;

    public required string key { get; set; }

    /// <summary>The key's text takes <see cref="TextToReplace"/> as its value.</summary>
    public bool IsValueReplace { get; set; }

    /// <summary>The label keeps its own text, in which the key's text takes the place of <see cref="TextToReplace"/>.</summary>
    public bool IsReplacementText { get; set; }

    public string TextToReplace { get; set; } = "";
    public bool IsUpper { get; set; }

    /// <summary>A rich label begins a new line after every fourth word.</summary>
    public bool IsRich { get; set; }

    /// <summary>Shows the key's text again, with <paramref name="value"/> as its value.</summary>
    public void Refresh(string value)
    {
        TextToReplace = value;
        Refresh();
    }

    /// <summary>Shows another key's text from now on, with <paramref name="value"/> as its value, if it takes one.</summary>
    public void Show(string newKey, string value = "")
    {
        key = newKey;
        Refresh(value);
    }

    public void Refresh()
    {
        var label = Object.Get<Label>();
        string text = TextFor(label);
        label.Text = IsUpper ? text.ToUpperInvariant() : text;
    }

    protected override void OnEnabled()
    {
        First<LocalizationManager>.IfAny?.onLanguageChange += Refresh;
        Refresh();
    }

    protected override void OnStart()
    {
        // A label may be enabled before the manager is created, when both come with the same scene.
        OnDisabled();
        OnEnabled();
    }

    protected override void OnDisabled() => First<LocalizationManager>.IfAny?.onLanguageChange -= Refresh;

    string TextFor(Label label)
    {
        if (IsValueReplace) return LocalizationManager.GetText(key, TextToReplace);

        string text = LocalizationManager.GetText(key);
        if (IsReplacementText) return TextToReplace == "" ? label.Text : (template ??= label.Text).Replace(TextToReplace, text);
        if (!IsRich) return text;

        text = string.Join(" \n", text.Split(' ').Chunk(WordsInARichLine).Select(words => string.Join(' ', words)));
        if (!IsUpper) Run.Journal.Info(text);
        return text;
    }
}
