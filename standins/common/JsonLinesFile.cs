namespace Mittenvale.StandIns;

/// <summary>
/// A file of the data folder with one JSON object a line. A full file makes way for a new one, and only the one before is kept.
/// </summary>
static class JsonLinesFile
{
    const long MostBytes = 1 << 20;

    /// <summary>The caller makes sure that no two lines are written at once.</summary>
    public static void Append(Run run, string fileName, string line)
    {
        var file = new FileInfo(run.Data.PathOf(fileName));
        try
        {
            if (file is { Exists: true, Length: >= MostBytes }) File.Move(file.FullName, file.FullName + ".previous", overwrite: true);
            else if (file is { Exists: true, Length: > 0 } && !EndsALine(file)) line = '\n' + line;
            File.AppendAllText(file.FullName, line + '\n');
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            run.Journal.Warning($"A line of {fileName} was not kept: {error.Message}");
        }
    }

    /// <summary>A file that was cut short, or damaged, would otherwise swallow the next line into its last.</summary>
    static bool EndsALine(FileInfo file)
    {
        using var stream = file.OpenRead();
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() == '\n';
    }
}
