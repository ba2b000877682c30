namespace Mittenvale.Tests;

/// <summary>
/// The real program, killed at random instants while it boots or plays on, starts again each time with its progress, cleanly.
/// A short form runs with the tests; for a hundred kills, <c>MITTENVALE_KILLS=100 ./test --filter KillTrials</c>, and with
/// <c>MITTENVALE_SEED</c> the kills of an earlier trial come again at the same moments.
/// </summary>
public sealed class KillTrials(SavedGame saved) : IClassFixture<SavedGame>
{
    const int KillsByDefault = 4;

    /// <summary>Of the kills, so many in a hundred come while the game boots, before a player could do anything.</summary>
    const int KillsWhileBooting = 25;

    const float LongestBoot = 4, LongestPlay = 6;

    /// <summary>How a player plays on: by reading line after line, by pressing anywhere, or by watching.</summary>
    enum Way { Reading, Pressing, Watching }

    [Fact]
    public void Killed_at_random_instants_it_starts_again_with_its_progress()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("MITTENVALE_KILLS"), out int asked) ? asked : KillsByDefault;
        int seed = int.TryParse(Environment.GetEnvironmentVariable("MITTENVALE_SEED"), out int given) ? given : Environment.TickCount;
        var random = new Random(seed);
        using var data = saved.Copy();
        using var display = new VirtualDisplay();
        var before = Progress.InFile(data.PathOf("preferences.json"));

        for (int kill = 1; kill <= kills; kill++)
        {
            string trial = $"After kill {kill - 1} of seed {seed}";

            // The last run's log would answer what this one awaits before this one has begun its own.
            File.Delete(data.PathOf("log.txt"));
            bool isBooting = random.Next(100) < KillsWhileBooting;
            using (var game = new GameProcess(display, data))
            {
                if (isBooting) Thread.Sleep(Seconds(random.NextSingle() * LongestBoot));
                else
                {
                    var faults = RealStart.FaultsOf(game, display, data, before).ToArray();
                    Assert.True(faults.Length == 0, $"{trial}: {string.Join("; ", faults)}\n{game.Read("log.txt")}");
                    PlayOn(display, random, (Way)random.Next(3), random.NextSingle() * LongestPlay);
                }
                game.Kill();
            }

            var after = Progress.InFile(data.PathOf("preferences.json"));
            Assert.True(after.Values.Count > 0, $"{trial}, the preferences cannot be read.");

            // Nobody has played, so nothing may have changed.
            if (isBooting) Assert.Empty(before.LossesIn(after));
            before = after;
        }
    }

    static void PlayOn(VirtualDisplay display, Random random, Way way, float seconds)
    {
        for (var end = DateTime.UtcNow + Seconds(seconds); DateTime.UtcNow < end;)
        {
            if (way == Way.Reading) display.Click(Screen.Center);
            if (way == Way.Pressing) display.Click(new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size);
            Thread.Sleep(Seconds(random.NextSingle()));
        }
    }

    static TimeSpan Seconds(float seconds) => TimeSpan.FromSeconds(seconds);
}
