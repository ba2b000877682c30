namespace Mittenvale.Engine;

public static class SafeFile
{
    /// <summary>Replaces a file so that, whenever the program is killed, it is either the old one or the new one, whole.</summary>
    /// <param name="previousCopy">Where to keep the old file, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? previousCopy = null)
    {
        string aside = path + ".new";
        using (var file = new FileStream(aside, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        if (previousCopy is not null && File.Exists(path)) File.Replace(aside, path, previousCopy);
        else File.Move(aside, path, overwrite: true);
    }

    /// <summary>A full, read-only or forbidden disk, or a missing file: not the program's fault.</summary>
    public static bool IsDiskTrouble(Exception error) => error is IOException or UnauthorizedAccessException;
}
