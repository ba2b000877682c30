/*
 * Starts the game as a process under conditions in which it must refuse to run, then checks its
 * exit code and what it printed.
 */
namespace Mittenvale.Tests;

public sealed class StartFailureTests : IDisposable
{
    readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Without_a_display() => RefusesInOneSentence(display: null, "no display");

    [Fact]
    public void Without_OpenGL()
    {
        using var display = new VirtualDisplay("-extension", "GLX");
        RefusesInOneSentence(display, "OpenGL 3.3");
    }

    [Fact]
    public void Beside_another_copy_on_the_same_data_folder()
    {
        // Holds the folder until the process has ended. There is no display either, yet the folder
        // is the reason given.
        using var firstCopy = new TestRun(dataFolder: data.Root);
        RefusesInOneSentence(display: null, "Another copy");
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--size", "0x960")]
    [InlineData("--meow")]
    public void With_a_bad_option(params string[] options)
    {
        using var game = new GameProcess(display: null, data, options);

        var (exitCode, output, _) = game.Ending();

        Assert.NotEqual(0, exitCode);
        Assert.Contains("Usage:", output);
    }

    void RefusesInOneSentence(VirtualDisplay? display, string reason)
    {
        using var game = new GameProcess(display, data);

        var (exitCode, _, errors) = game.Ending();

        Assert.Equal(1, exitCode);
        // Trim takes off the closing line break, which would otherwise count as a second line.
        Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
    }
}
