/*
 * Runs the monkey command: one Romp for each seed in a range, each disposed before the next
 * begins. Play gathers every romp's summary, failed or not, into a MonkeyReport, whose errors name
 * the place where a romp stopped. Progress goes to the console seed by seed, with a total at the
 * end.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;

namespace Mittenvale.Playtest;

sealed class MonkeyReport : Report
{
    public List<MonkeyRun> Runs { get; } = [];
    public int Inputs => Runs.Sum(run => run.Inputs);
}

/// <summary>Abuses a random episode for each seed, and checks that the ordinary player can still finish it.</summary>
static class MonkeyVerb
{
    public static Command Create()
    {
        Option<Range> seeds = new("--seeds") { HelpName = "1-200", CustomParser = ParseRange, DefaultValueFactory = _ => new(1, 200) };
        var shots = Verb.Shots();
        const string Description = "Abuses a random episode for each seed, then checks that it can still be finished.";
        return Verb.Create("monkey", Description, [seeds, shots], (content, given) =>
            Play(content, given.GetRequiredValue(seeds), given.GetValue(shots)));
    }

    /// <summary>
    /// Both ends of the range are played, unlike the usual reading of a C# Range: 1..200 means 200
    /// seeds, and 7..7 means one.
    /// </summary>
    public static MonkeyReport Play(ContentLibrary content, Range seeds, string? shots = null)
    {
        var (report, wall) = (new MonkeyReport(), Stopwatch.StartNew());
        for (int seed = seeds.Start.Value; seed <= seeds.End.Value; seed++)
        {
            var began = wall.Elapsed;
            using var romp = new Romp(content, seed, shots);
            try
            {
                romp.Play();
            }
            catch (Exception error)
            {
                // Whatever went wrong, the other seeds are still worth playing.
                string problem = error is PlaytestException or ContentException ? error.Message : error.ToString();
                // An expected failure is told by its message alone, while any other exception
                // keeps its type and stack trace.
                report.Errors.Add($"{romp.Whereabouts}: {problem}");
                romp.Session?.Album?.Take("error");
            }
            // Read after the catch, so a failed seed still counts in the runs and the inputs.
            var run = romp.Summary;
            report.Runs.Add(run);
            Console.WriteLine($"Seed {seed}: episode {run.Episode} from {run.Scene}, {run.Inputs} inputs, {run.Restarts} restarts, "
                + $"{run.Seconds:F0} s played in {(wall.Elapsed - began).TotalSeconds:F1} s{(run.Finished ? "" : ", and failed")}");
        }
        Console.WriteLine($"{report.Runs.Count} seeds, {report.Inputs} inputs, {wall.Elapsed.TotalSeconds:F0} s");
        return report;
    }

    static Range ParseRange(ArgumentResult result)
    {
        string[] ends = result.Tokens[0].Value.Split('-', 2);
        // A lone number is both first and last, because ends[0] and ends[^1] are then the same
        // item: "7" gives 7..7. "0-3" and "5-3" are refused.
        if (int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first >= 1 && last >= first) return first..last;
        result.AddError("--seeds takes a first and a last seed, such as 1-200.");
        return default;
    }
}
