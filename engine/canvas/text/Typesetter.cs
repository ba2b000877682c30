namespace Mittenvale.Engine;

/// <summary>Breaks a text into lines, at the largest size at which they fit, and gives each character its place.</summary>
sealed class Typesetter
{
    const int FullPercent = 100, SmallestPercent = 50, ShrinkPercent = 5;

    // These, and all widths until the glyphs are placed, are shares of the type's size.
    const float LineHeight = 1.3f;
    const float BaselineBelowMiddle = 0.37f;
    const float BoldSpacing = 0.04f;
    const float BalancingStep = 0.5f;

    readonly TextRequest request;
    readonly Glyph[] glyphs;
    readonly List<Range> lines = [];

    Typesetter(TextRequest request)
    {
        this.request = request;
        glyphs = Array.ConvertAll(RichText.Parse(request.Text, request.IsPlain), glyph => glyph with { Width = AdvanceOf(glyph) });
    }

    /// <summary>The first line needs no room for the gap between lines.</summary>
    float Height => 1 + (lines.Count - 1) * LineHeight;

    public static TypesetText Set(TextRequest request) => new Typesetter(request).Set();

    TypesetText Set()
    {
        int percent = FullPercent;
        while (percent > SmallestPercent && !TryFit(RoomAt(percent))) percent -= ShrinkPercent;

        bool fits = TryFit(RoomAt(percent));
        if (fits && request.Align.X == Alignment.Center.X) Balance(RoomAt(percent).X);
        float scale = (float)percent / FullPercent;
        var end = Place(request.Size * scale);
        return new TypesetText(request, glyphs) { Scale = scale, Overflows = !fits, End = end };
    }

    float AdvanceOf(Glyph glyph) => glyph.Character.Value == '\n'
        ? 0
        : request.Metrics.AdvanceOf(glyph.Character, request.Language) + (glyph.IsBold ? BoldSpacing : 0);

    Vector2 RoomAt(int percent) => request.Area.Size * FullPercent / (request.Size * percent);

    bool TryFit(Vector2 room) => TryBreakLines(room.X) && Height <= room.Y;

    /// <returns>False when a word had to be cut, or a line that may not wrap is too long.</returns>
    bool TryBreakLines(float width)
    {
        lines.Clear();
        bool isWhole = true;
        int start = 0, lastChance = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            if (i > start && LineBreaks.AllowedBefore(glyphs, i)) lastChance = i;
            if (glyphs[i].Character.Value == '\n')
            {
                EndLineAt(i + 1);
            }
            else if (WidthOf(start..(i + 1)) > width)
            {
                isWhole &= request.Wraps && lastChance > start;
                if (request.Wraps && i > start) i = EndLineAt(lastChance > start ? lastChance : i) - 1;
            }
        }
        EndLineAt(glyphs.Length);
        return isWhole;

        int EndLineAt(int end)
        {
            lines.Add(start..end);
            return start = end;
        }
    }

    /// <summary>Narrows the lines as far as their number allows, so that no lone word hangs under a long line.</summary>
    void Balance(float width)
    {
        int count = lines.Count;
        if (count == 1) return;
        while (width > BalancingStep && TryBreakLines(width - BalancingStep) && lines.Count == count) width -= BalancingStep;
        TryBreakLines(width);
    }

    /// <summary>Spaces at the end of a line take no room.</summary>
    float WidthOf(Range line)
    {
        float pen = 0, width = 0;
        foreach (var glyph in glyphs.AsSpan(line))
        {
            pen += glyph.Width;
            if (!glyph.IsSpace) width = pen;
        }
        return width;
    }

    /// <returns>Where the pen ends.</returns>
    Vector2 Place(float size)
    {
        var (area, align) = (request.Area, request.Align);
        float top = area.Max.Y - (area.Size.Y - Height * size) * (1 - align.Y);
        var pen = new Vector2(0, top - (0.5f + BaselineBelowMiddle - LineHeight) * size);
        foreach (var line in lines)
        {
            pen = new Vector2(area.Min.X + (area.Size.X - WidthOf(line) * size) * align.X, pen.Y - LineHeight * size);
            foreach (ref var glyph in glyphs.AsSpan(line))
            {
                glyph = glyph with { Position = pen, Width = glyph.Width * size };
                pen.X += glyph.Width;
            }
        }
        return pen;
    }
}
