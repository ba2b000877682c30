using System.Text;
using Mittenvale.Platform;

namespace Mittenvale.Game;

// A copy of the table in the data folder, which a download may replace: texts can then be mended without a new release.
public sealed partial class LocalizationManager
{
    const string TableName = "Quillmere_Localization/Localizations";

    /// <summary>Where a newer table is to be had. While it is empty, nothing is downloaded.</summary>
    public string DOWNLOAD_URL { get; set; } = "";

    public string filepath => Run.Data.PathOf(TableName + ".txt");

    public string folderpath => Path.GetDirectoryName(filepath) + "/";

    /// <summary>Replaces the table with the cached one, after downloading that anew if there is an address.</summary>
    public Routine UpdateLocalizationFromSever() => StartRoutine(UpdateFromCache());

    IEnumerator<Wait> UpdateFromCache()
    {
        if (!Directory.Exists(folderpath))
        {
            Directory.CreateDirectory(folderpath);
            Run.Journal.Info("Path: " + folderpath);
        }

        if (!File.Exists(filepath))
        {
            Run.Journal.Info("file not exist - write from local");
            WriteCache(BuiltInTable);
        }

        if (DOWNLOAD_URL != "")
        {
            Run.Journal.Error("Set new URL to download");
            var download = Download();
            yield return Wait.Until(() => download.IsCompleted);
            if (download.Result is { } table)
            {
                Run.Journal.Info("Dowl: " + table);
                WriteCache(table);
            }
        }
        languages = Language.Parse(ReadCache());
    }

    async Task<string?> Download()
    {
        try
        {
            using var client = Run.Service<IHttp>().CreateClient();
            return await client.GetStringAsync(DOWNLOAD_URL);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            Run.Journal.Error(error.Message);
            return null;
        }
    }

    string ReadCache()
    {
        if (!File.Exists(filepath)) WriteCache(BuiltInTable);
        if (File.ReadAllText(filepath) is { Length: > 0 } cached) return cached;

        Run.Journal.Error("Read From Local Path");
        WriteCache(BuiltInTable);
        return BuiltInTable;
    }

    void WriteCache(string table) => SafeFile.Write(filepath, Encoding.UTF8.GetBytes(table));
}
