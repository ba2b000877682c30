using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Mittenvale.Desktop;

namespace Mittenvale.Playtest;

/// <summary>Starts the real program on a fresh install, as a player would, and reads from its log when it first showed a picture.</summary>
static partial class FirstPicture
{
    /// <summary>A phone's shape, at the size at which the game is measured.</summary>
    public static readonly PixelSize WindowSize = new(540, 960);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The consents that were given at an earlier start, so that the first picture is the game's.</summary>
    static readonly Dictionary<string, int> Consented = new() { ["consent_status_PrivacyPolicy"] = 1, ["consent_status_Analytics"] = 1 };

    /// <exception cref="PlaytestException">The program ended, or showed nothing.</exception>
    public static double Milliseconds()
    {
        var data = Directory.CreateTempSubdirectory("mittenvale-");
        try
        {
            File.WriteAllText(Path.Combine(data.FullName, "preferences.json"), JsonSerializer.Serialize(Consented));
            string program = Path.Combine(AppContext.BaseDirectory, "mittenvale.dll");
            string[] arguments = [program, "--data-dir", data.FullName, "--size", $"{WindowSize.Width}x{WindowSize.Height}"];
            using var game = Process.Start(new ProcessStartInfo(Environment.ProcessPath ?? "dotnet", arguments)
            {
                Environment = { ["SDL_AUDIO_DRIVER"] = "none" },
                RedirectStandardError = true,
            })!;
            try
            {
                return WaitForIt(game, Path.Combine(data.FullName, "log.txt"));
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static double WaitForIt(Process game, string log)
    {
        for (var deadline = DateTime.UtcNow + Patience; DateTime.UtcNow < deadline; Thread.Sleep(20))
        {
            if (game.HasExited) throw new PlaytestException($"the game ended before its first picture: {game.StandardError.ReadToEnd()}");
            if (File.Exists(log) && Shown().Match(ReadShared(log)) is { Success: true } line) return double.Parse(line.Groups[1].Value);
        }
        throw new PlaytestException($"the game showed no picture in {Patience.TotalSeconds} seconds");
    }

    /// <summary>The game keeps its log open for writing.</summary>
    static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"First picture after (\d+) ms")]
    private static partial Regex Shown();
}
