using Dediviro;
using Mittenvale.Game;
using Mittenvale.StandIns;

namespace Mittenvale.Desktop;

/// <summary>Wires a run of the game to a window, speakers and a log file, and plays it until the player quits.</summary>
static class DesktopGame
{
    public static int Play(Settings settings)
    {
        try
        {
            PlayUntilQuit(settings);
            return 0;
        }
        catch (Exception error) when (error is NoWindowException or DataFolderInUseException or ContentException or MissingContentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void PlayUntilQuit(Settings settings)
    {
        var journal = new Journal();
        using var log = new LogFile(journal);
        var content = MittenvaleStories.OpenContent(typeof(DesktopStandIns).Assembly);
        using var run = new Run(new RunOptions(content, settings.DataFolder) { Journal = journal });
        using var scope = run.Enter();
        log.Open(run.Data.PathOf("log.txt"));
        using var speakers = Speakers.Open(run);
        DesktopDevice.Install(run);
        CoreSdk.Install(run);

        var decoder = new TextureDecoder(journal);
        var painter = new CanvasPainter(run, decoder);
        using var window = OpenWindowWhile(settings, () =>
        {
            painter.WarmUp();
            MittenvaleStories.Prepare(run);
        });
        using var display = new Display(run, window, decoder, painter);

        MittenvaleStories.Start(run);
        new FrameLoop(run, new WindowEvents(run, window), display).RunUntilQuit();
    }

    /// <summary>Opening the window takes about as long as reading the first scene, and only the window needs the main thread.</summary>
    static GameWindow OpenWindowWhile(Settings settings, Action otherWork)
    {
        var working = Task.Run(otherWork);
        try
        {
            return new GameWindow(settings.WindowSize);
        }
        finally
        {
            working.GetAwaiter().GetResult();
        }
    }
}
