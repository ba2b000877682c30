namespace Mittenvale.Engine;

public sealed class DataFolderInUseException(string path) : Exception($"Another copy of the game is already using {path}.");

/// <summary>The folder that holds a player's files. One run at a time may use it.</summary>
public sealed class DataFolder : IDisposable
{
    // What opening a file reports when someone else holds it: on Linux, on macOS and on Windows.
    static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    readonly FileStream? claim;

    internal DataFolder(string path, Journal journal)
    {
        Root = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Root);
            claim = new FileStream(PathOf(".lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            throw new DataFolderInUseException(Root);
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            journal.Error($"The data folder cannot be written, so progress will not be kept: {error.Message}");
        }
    }

    public string Root { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose() => claim?.Dispose();
}
