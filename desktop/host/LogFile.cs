/*
 * Receives each journal entry from construction until Dispose. Lines wait in memory until Open
 * names the file, and then go to disk as they come. The gate guards both the waiting lines and the
 * file, so Append and OnDisk run only while it is held. When the disk fails, the file is given up
 * and errors go to the terminal.
 */
namespace Mittenvale.Desktop;

/// <summary>Writes a journal to a file, and whatever went wrong also to the terminal.</summary>
sealed class LogFile : IDisposable
{
    const long MostBytes = 4 << 20;

    readonly Lock gate = new();
    readonly Journal journal;
    /// <summary>
    /// Null once Open has run, whether or not the file could be opened.
    /// </summary>
    List<string>? early = [];
    StreamWriter? file;

    public LogFile(Journal journal)
    {
        this.journal = journal;
        journal.Written += Write;
    }

    /// <summary>Replaces the last run's log, beginning with what was written before the data folder was ours.</summary>
    public void Open(string path)
    {
        lock (gate)
        {
            OnDisk(() => file = new StreamWriter(path) { AutoFlush = true });
            early?.ForEach(Append);
            early = null;
        }
    }

    public void Dispose()
    {
        journal.Written -= Write;
        lock (gate) OnDisk(() => file?.Dispose());
    }

    void Write(JournalEntry entry)
    {
        if (entry.Level == JournalLevel.Fault) Console.Error.WriteLine(entry.Text);
        string line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Level,-7} {entry.Text}";
        lock (gate)
        {
            early?.Add(line);
            if (file is not null) Append(line);
            else if (early is null && entry.Level == JournalLevel.Error) Console.Error.WriteLine(entry.Text);
        }
    }

    void Append(string line) => OnDisk(() =>
    {
        // Checked before writing, so the last line may pass the limit. Without a file the
        // comparison is false, and nothing is written.
        if (file?.BaseStream.Position < MostBytes) file.WriteLine(line);
    });

    void OnDisk(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            file = null;
            Console.Error.WriteLine($"The log cannot be written, so errors are shown here instead: {error.Message}");
        }
    }
}
