using System.CommandLine;

namespace Mittenvale.Playtest;

sealed class BenchReport : Report
{
    public FrameFigures FrameMs { get; set; } = new(0, 0);
    public double FirstPictureMs { get; set; }
    public double StepMs { get; set; }
    public double BytesPerStep { get; set; }
    public double WorstSceneLoadMs { get; set; }
    public double PeakMemoryMb { get; set; }
}

sealed record FrameFigures(double Median, double P99);

/// <summary>
/// Measures the real program: how soon it shows its first picture, then the story played once without a window, for its steps,
/// and twice in one, for its frames, its scene loads and its memory.
/// </summary>
static class BenchVerb
{
    const int Starts = 3;

    /// <summary>Memory that the second pass of the story holds beyond the first is taken for a leak.</summary>
    const double GrowthAllowed = 1.05;

    public static Command Create()
    {
        Option<StoryPlan> episodes = new("--episodes")
        {
            HelpName = "3-7",
            CustomParser = StoryVerb.ParseRange,
            DefaultValueFactory = _ => new(),
        };
        return Verb.Create("bench", "Measures the real window while the story is played.", [episodes], (content, given) =>
            Measure(content, given.GetRequiredValue(episodes)));
    }

    public static BenchReport Measure(ContentLibrary content, StoryPlan plan)
    {
        var report = new BenchReport();
        Attempt(report, () => "starting the program", () => report.FirstPictureMs =
            Median([.. Enumerable.Range(0, Starts).Select(_ => FirstPicture.Milliseconds())]));
        Console.WriteLine($"First picture: {report.FirstPictureMs:F0} ms");

        PlayHeadless(content, plan, report);
        Console.WriteLine($"Steps: {report.StepMs:F3} ms, {report.BytesPerStep:F0} bytes in a settled scene");

        PlayInWindow(content, plan, report);
        Console.WriteLine(
            $"Frames: median {report.FrameMs.Median:F1} ms, 99th percentile {report.FrameMs.P99:F1} ms; worst scene load "
            + $"{report.WorstSceneLoadMs:F0} ms; peak memory {report.PeakMemoryMb:F0} MB");
        return report;
    }

    static void PlayHeadless(ContentLibrary content, StoryPlan plan, BenchReport report)
    {
        using var session = new Session(content);
        var meter = new StepMeter(session);
        Attempt(report, () => session.Whereabouts, () => PlayStory(session, plan));
        report.StepMs = meter.MeanMilliseconds;
        if (meter.SettledBytesPerStep.Count == 0) return;

        var worst = meter.SettledBytesPerStep.MaxBy(scene => scene.Value);
        report.BytesPerStep = worst.Value;
        if (worst.Value > 0) Console.WriteLine($"At most, a settled scene allocates {worst.Value:F1} bytes a step, in {worst.Key}");
    }

    /// <summary>Two passes of the story in one run, so that what the first leaves behind shows in the second.</summary>
    static void PlayInWindow(ContentLibrary content, StoryPlan plan, BenchReport report)
    {
        using var session = new Session(content);
        using var meter = new WindowMeter(session);
        var peaks = new List<double>();
        for (int pass = 1; pass <= 2; pass++)
        {
            PeakMemory.Reset();
            if (!Attempt(report, () => session.Whereabouts, () => PlayStory(session, plan, isAgain: pass > 1))) break;
            peaks.Add(PeakMemory.Megabytes);
            Console.WriteLine($"Pass {pass}: peak memory {peaks[^1]:F0} MB");
        }

        if (meter.FrameMilliseconds.Count > 0)
            report.FrameMs = new FrameFigures(Percentile(meter.FrameMilliseconds, 0.5), Percentile(meter.FrameMilliseconds, 0.99));
        if (meter.SceneLoadMilliseconds.Count > 0)
        {
            var worst = meter.SceneLoadMilliseconds.MaxBy(scene => scene.Value);
            report.WorstSceneLoadMs = worst.Value;
            Console.WriteLine($"The longest stop of a scene load: {worst.Value:F0} ms, for {worst.Key}");
        }
        report.PeakMemoryMb = peaks.DefaultIfEmpty(PeakMemory.Megabytes).Max();

        // Only the whole story is played again as it was: a part of it is followed by other episodes.
        if (peaks is [var first, var second] && second > first * GrowthAllowed
            && plan.First == 1 && (plan.Last ?? int.MaxValue) >= UIManager.Instance.EpisodeScreen.EpisodeDatas.Count)
            report.Errors.Add($"memory grew from {first:F0} MB in the first pass of the story to {second:F0} MB in the second");
    }

    /// <summary>Plays the episodes of the plan, or again as many from where the last pass left off.</summary>
    static void PlayStory(Session session, StoryPlan plan, bool isAgain = false)
    {
        var player = new Player(session);
        if (!isAgain)
        {
            if (plan.First > 1) session.Run.Preferences.SetInt("EPISODE", plan.First);
            session.Start();
        }
        var episodes = UIManager.Instance.EpisodeScreen;
        int count = Math.Min(plan.Last ?? int.MaxValue, episodes.EpisodeDatas.Count) - plan.First + 1;
        if (count < 1) throw new PlaytestException($"there is no episode {plan.First}");
        for (int number = isAgain ? episodes.CurrentEpisode : plan.First; count > 0; count--, number = episodes.Following(number))
            StoryVerb.PlayEpisode(session, player, number);
    }

    /// <returns>Whether it went through. If not, the report says where it stopped.</returns>
    static bool Attempt(BenchReport report, Func<string> whereabouts, Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (Exception error) when (error is PlaytestException or ContentException)
        {
            report.Errors.Add($"{whereabouts()}: {error.Message}");
            return false;
        }
    }

    static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    static double Percentile(IReadOnlyList<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min((int)(share * sorted.Length), sorted.Length - 1)];
    }
}
