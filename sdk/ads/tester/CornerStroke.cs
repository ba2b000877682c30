/*
 * Matches a pointer's path against a list of corners given as text. The list is parsed once at
 * construction; the owner then sets Middle, passes positions to Track and calls Reset when a new
 * stroke begins. Track turns each position into a corner, keeps the latest entries and compares
 * them with the list.
 */
using System.Text.RegularExpressions;

namespace Vantrel.QuickLane;

/// <summary>
/// Parse casts an index in Codes to this type, so both orders must change together.
/// </summary>
public enum ScreenCorner { TopLeft, BottomLeft, TopRight, BottomRight, None }

/// <summary>Recognises a stroke that passes through the screen's corners in a set order, whatever it did before.</summary>
sealed partial class CornerStroke(string sequence)
{
    /// <summary>In the order of <see cref="ScreenCorner"/>.</summary>
    static readonly string[] Codes = ["TL", "BL", "TR", "BR"];

    readonly ScreenCorner[] sequenceArray = Parse(sequence);
    readonly List<ScreenCorner> inputSequence = [];
    ScreenCorner lastCorner = ScreenCorner.None;

    /// <summary>What lies between the corner regions.</summary>
    public Rect Middle { get; set; }

    public void Reset()
    {
        inputSequence.Clear();
        lastCorner = ScreenCorner.None;
    }

    /// <returns>Whether this position completes the stroke.</returns>
    public bool Track(Vector2 position)
    {
        var corner = CornerAt(position);
        // Staying in a region counts once. Passing through the middle stores None, so a return to
        // the same corner counts again.
        if (corner == lastCorner) return false;
        lastCorner = corner;
        if (corner == ScreenCorner.None || sequenceArray.Length == 0) return false;

        inputSequence.Add(corner);
        // The window slides: for the list TR, BL, the entries TL, TR, BL lose their TL and then
        // match.
        if (inputSequence.Count > sequenceArray.Length) inputSequence.RemoveAt(0);
        if (!inputSequence.SequenceEqual(sequenceArray)) return false;
        Reset();
        return true;
    }

    ScreenCorner CornerAt(Vector2 point)
    {
        // Y grows upward, and the edges of Middle belong to the corners.
        bool isTop = point.Y >= Middle.Max.Y, isBottom = point.Y <= Middle.Min.Y;
        if (!isTop && !isBottom) return ScreenCorner.None;
        if (point.X <= Middle.Min.X) return isTop ? ScreenCorner.TopLeft : ScreenCorner.BottomLeft;
        if (point.X >= Middle.Max.X) return isTop ? ScreenCorner.TopRight : ScreenCorner.BottomRight;
        return ScreenCorner.None;
    }

    static ScreenCorner[] Parse(string sequence)
    {
        // Up and down are other words for top and bottom.
        string text = (sequence.EndsWith(';') ? sequence : sequence + ';').ToUpperInvariant().Replace('U', 'T').Replace('D', 'B');
        var match = Pattern().Match(text);
        // The match must cover the whole text: "UR;DL" becomes "TR;BL;" and passes, but in
        // "TR;XX;" only "TR;" matches, so the list stays empty and Track returns false.
        if (match.Value == text) return [.. text[..^1].Split(';').Select(code => (ScreenCorner)Array.IndexOf(Codes, code))];

        Log.Error(match.Success
            ? "Sequence is invalid. Not possible to unlock screen with this sequence."
            : "Sequence is empty! You must enter a sequence!");
        return [];
    }

    [GeneratedRegex("(TL;|TR;|BL;|BR;)+")]
    private static partial Regex Pattern();
}
