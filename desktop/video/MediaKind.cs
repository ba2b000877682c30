namespace Mittenvale.Desktop;

enum MediaKind { Neither, Picture, Movie }

/// <summary>Tells pictures from MP4 videos by their first bytes: a download's name may end in anything.</summary>
static class MediaKinds
{
    /// <summary>Enough for every signature, and for the white space before a drawing's first tag.</summary>
    public const int BytesToSniff = 256;

    static ReadOnlySpan<byte> Png => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    static ReadOnlySpan<byte> Jpeg => [0xFF, 0xD8, 0xFF];
    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static MediaKind Of(ReadOnlySpan<byte> start)
    {
        if (start.StartsWith(Png) || start.StartsWith(Jpeg) || IsWebP(start) || IsDrawing(start)) return MediaKind.Picture;
        // An MP4 file is a list of boxes, each its length and then its kind; the first says which kind of file it is.
        return start.Length >= 8 && start[4..8].SequenceEqual("ftyp"u8) ? MediaKind.Movie : MediaKind.Neither;
    }

    static bool IsWebP(ReadOnlySpan<byte> start) =>
        start.Length >= 12 && start.StartsWith("RIFF"u8) && start[8..12].SequenceEqual("WEBP"u8);

    /// <summary>An SVG drawing is text that begins with a tag. Whether it draws anything, its decoder tells.</summary>
    static bool IsDrawing(ReadOnlySpan<byte> start)
    {
        if (start.StartsWith(ByteOrderMark)) start = start[ByteOrderMark.Length..];
        return start.TrimStart(" \t\r\n"u8) is [(byte)'<', ..];
    }
}
