namespace Mittenvale.Engine;

/// <summary>Outlined type that wraps, and shrinks until it fits its rectangle.</summary>
public sealed class Label : Graphic
{
    /// <summary>May hold the tags that <see cref="RichText"/> knows.</summary>
    public string Text { get; set; } = "";

    /// <summary>The size of the type before any shrinking.</summary>
    public float Size { get; set; } = 54;

    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>The room to keep free inside the rectangle: left, top, right and bottom.</summary>
    public Vector4 Padding { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>Shows tags as they are written, as for what the player types.</summary>
    public bool IsPlain { get; set; }

    /// <summary>Unless given, a dark shade of the panel that the label stands on.</summary>
    public Color? Outline { get; set; }

    /// <summary>For a text that is in another language than the rest, such as a language's own name.</summary>
    public string? Language { get; set; }

    /// <summary>How many characters show, for typing. Each appears where it will stay. A new text leaves this as it is.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The number of characters, without the tags.</summary>
    public int Length => Typeset.Glyphs.Length;

    /// <summary>The text as it is set just now. It stays the same object until something changes.</summary>
    public TypesetText Typeset
    {
        get
        {
            var metrics = Run.FindService<ITextMetrics>() ?? RoughMetrics.Instance;
            var area = Layout.AreaOf(Object).Inset(Padding);
            var request = new TextRequest(Text, IsPlain, Size, area, Align, Wraps, Language ?? Run.Canvases.Language, metrics);
            return field = field?.Request == request ? field : Typesetter.Set(request);
        }
    }

    /// <summary>The character before which a text field's caret shows.</summary>
    public int? Caret { get; internal set; }

    /// <summary>The characters that an input method is still putting together.</summary>
    public Range Composing { get; internal set; }
}
