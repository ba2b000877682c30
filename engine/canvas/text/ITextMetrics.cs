using System.Text;

namespace Mittenvale.Engine;

/// <summary>What laying out text needs to know about fonts. A host that draws provides it to the run.</summary>
public interface ITextMetrics
{
    /// <summary>How far a character moves the pen, as a share of the type's size.</summary>
    float AdvanceOf(Rune character, string language);
}

/// <summary>A fair guess, for runs that nobody draws.</summary>
sealed class RoughMetrics : ITextMetrics
{
    const int FirstSquareScript = 0x2E80;

    public static RoughMetrics Instance { get; } = new();

    public float AdvanceOf(Rune character, string language) =>
        character.Value >= FirstSquareScript ? 1 : Rune.IsLetterOrDigit(character) ? 0.6f : 0.3f;
}
