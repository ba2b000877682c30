/*
 * Checks that preferences survive restarts, damaged files and a disk that refuses writes. Start
 * opens a run on the test's temporary folder, and disposing that run and starting another stands
 * for a restart. The first run has to be disposed before the second starts, since a folder serves
 * one run at a time.
 */
namespace Mittenvale.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_are_on_disk_by_the_end_of_their_step_and_come_back_after_a_restart()
    {
        using (var game = Start())
        {
            game.Run.Preferences.SetInt("COINS", int.MaxValue);
            game.Run.Preferences.SetFloat("Progress", 0.34f);
            game.Run.Preferences.SetString("CAT_NAME", "ミケ \"the Bold\"");
            game.Step();
            // Read while the run is still open, so the step must have written the file and not the
            // disposal.
            Assert.Contains("2147483647", File.ReadAllText(folder.PathOf("preferences.json")));
        }

        using var restarted = Start();
        var saved = restarted.Run.Preferences;
        Assert.Equal((int.MaxValue, 0.34f), (saved.GetInt("COINS"), saved.GetFloat("Progress")));
        Assert.Equal("ミケ \"the Bold\"", saved.GetString("CAT_NAME"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"COINS\": 2")]
    [InlineData("[2]")]
    [InlineData("\0\0ÿ garbage")]
    public void A_damaged_file_is_kept_aside_and_the_previous_copy_takes_over(string damage)
    {
        using (var game = Start())
        {
            // Two saves are needed: the second puts 2 in the file and leaves 1 in the previous
            // copy, which is the value expected after the damage.
            foreach (int coins in (int[])[1, 2])
            {
                game.Run.Preferences.SetInt("COINS", coins);
                game.Step();
            }
        }
        folder.Write("preferences.json", damage);

        using var restarted = Start();

        Assert.Equal(1, restarted.Run.Preferences.GetInt("COINS"));
        Assert.Equal(damage, File.ReadAllText(folder.PathOf("preferences.json.damaged")));
    }

    [Theory]
    [InlineData("\"many\"")]
    [InlineData("1.5")]
    [InlineData("1e40")]
    [InlineData("1e999")]
    [InlineData("{\"a\": null}")]
    public void A_value_of_the_wrong_kind_reads_as_absent_and_spoils_no_other(string value)
    {
        // The bad value is valid JSON in itself, so the file loads and EPISODE must still be read.
        // The 7 is the fallback for an absent value.
        folder.Write("preferences.json", $$"""{"COINS": {{value}}, "EPISODE": 4}""");

        using var game = Start();

        Assert.Equal((7, 4), (game.Run.Preferences.GetInt("COINS", 7), game.Run.Preferences.GetInt("EPISODE")));
    }

    [Fact]
    public void A_disk_that_cannot_be_written_is_logged_and_the_save_is_made_up_for_once_it_can()
    {
        // A folder with the name of the file to be written makes the save fail.
        var obstacle = Directory.CreateDirectory(folder.PathOf("preferences.json.new"));
        using (var game = Start())
        {
            game.Run.Preferences.SetInt("COINS", 5);
            game.Step(10);
            // Ten steps with the save still failing must leave one error, not ten.
            Assert.Single(game.Journal, entry => entry.Level == JournalLevel.Error);
            // No step follows, so the pending save has to be made when the run is disposed.
            obstacle.Delete();
        }

        using var restarted = Start();
        Assert.Equal(5, restarted.Run.Preferences.GetInt("COINS"));
    }

    [Fact]
    public void A_data_folder_serves_one_run_at_a_time()
    {
        using var first = Start();

        Assert.Throws<DataFolderInUseException>(Start);
    }

    TestRun Start() => new(dataFolder: folder.Root);
}
