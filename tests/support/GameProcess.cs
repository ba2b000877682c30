using System.Diagnostics;

namespace Mittenvale.Tests;

/// <summary>The real program, started as a player would start it.</summary>
sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly Task<string> output, errors;
    readonly TemporaryFolder data;

    public GameProcess(VirtualDisplay? display, TemporaryFolder data, params string[] options)
    {
        string[] size = options.Contains("--size") ? [] : ["--size", $"{VirtualDisplay.Width}x{VirtualDisplay.Height}"];
        string program = Path.Combine(AppContext.BaseDirectory, "mittenvale.dll");
        this.data = data;
        process = Process.Start(new ProcessStartInfo("dotnet", [program, "--data-dir", data.Root, .. size, .. options])
        {
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "none" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    /// <summary>A file of the data folder as it is now; empty while there is none.</summary>
    public string Read(string name) => File.Exists(data.PathOf(name)) ? File.ReadAllText(data.PathOf(name)) : "";

    /// <summary>Whether the condition comes true within so long, for what a player might have to try again.</summary>
    public bool ComesTrue(Func<bool> condition, TimeSpan within)
    {
        for (var deadline = DateTime.UtcNow + within; !condition(); Thread.Sleep(20))
            if (process.HasExited || DateTime.UtcNow > deadline) return false;
        return true;
    }

    public void WaitUntil(Func<bool> condition)
    {
        for (var deadline = DateTime.UtcNow + Patience; !condition(); Thread.Sleep(20))
        {
            if (process.HasExited) Assert.Fail($"The game ended: {errors.Result}");
            Assert.True(DateTime.UtcNow < deadline, $"The awaited condition never came true. The log:\n{Read("log.txt")}");
        }
    }

    public void WaitForFirstPicture() => WaitUntil(() => Read("log.txt").Contains("First picture"));

    /// <summary>Waits for the program to end by itself.</summary>
    public (int ExitCode, string Output, string Errors) Ending()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Ends the program at once, as a power cut or the system's killer would, without a chance to save.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
