/*
 * Prints one episode's texts as YAML lines to be filled in, by loading the screenplays whose
 * folder carries the episode's number and writing each key with empty braces and its English as a
 * trailing comment.
 */
using System.CommandLine;

namespace Mittenvale.Playtest;

/// <summary>Lists an episode's texts by their keys, as its translations.yaml wants them, with each English beside its key.</summary>
static class TextsVerb
{
    sealed class TextsReport : Report;

    public static Command Create()
    {
        Argument<int> episode = new("episode") { Description = "The episode's number." };
        return Verb.Create("texts", "Prints an episode's lines, captions and options by key, for translating.", [], (content, given) =>
        {
            var report = new TextsReport();
            // Two digits and a dash, so episode 3 looks for "03-" and episode 1 doesn't pick up
            // "10-".
            string folder = $"{given.GetValue(episode):00}-";
            // Compares the folder that directly holds the file, the last part but one of its path.
            var screenplays = Screenplay.PathsIn(content).Where(path => path.Split('/')[^2].StartsWith(folder, StringComparison.Ordinal));
            foreach (var screenplay in screenplays.Select(content.Load<Screenplay>))
            {
                Console.WriteLine($"# {screenplay.Name}");
                foreach (var (key, english) in screenplay.Texts) Console.WriteLine($"{key}: {{}}  # {english.Text}");
            }
            return report;
        }, [episode]);
    }
}
