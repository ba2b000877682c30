using System.Text;

namespace Mittenvale.StandIns;

/// <summary>A random identifier that is made on first use and kept in a file of the data folder. Deleting that resets it.</summary>
sealed class KeptId(Run run, string fileName)
{
    public string Value => field ??= ReadOrMake();

    string ReadOrMake()
    {
        string path = run.Data.PathOf(fileName), made = Guid.NewGuid().ToString();
        try
        {
            if (File.Exists(path))
            {
                if (Guid.TryParse(File.ReadAllText(path), out var kept)) return kept.ToString();
                run.Journal.Warning($"{fileName} is damaged, so a new identifier takes the place of the old.");
            }
            SafeFile.Write(path, Encoding.UTF8.GetBytes(made));
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            run.Journal.Warning($"{fileName} cannot be kept, so it lasts for this run only: {error.Message}");
        }
        return made;
    }
}
