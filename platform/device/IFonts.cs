namespace Mittenvale.Platform;

public interface IFont
{
    bool HasGlyph(char character);
}

public interface IFonts
{
    /// <summary>The system's font that is nearest to the one in a file of this name.</summary>
    IFont Load(string fileName);
}
