using Dediviro;
using Mittenvale.Game;
using Mittenvale.StandIns;
using Vantrel.QuickLane;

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
        NativeHeap.KeepFreedMemory();
        var journal = new Journal();
        using var log = new LogFile(journal);
        var content = MittenvaleStories.OpenContent(typeof(DesktopStandIns).Assembly);
        using var run = new Run(new RunOptions(content, settings.DataFolder) { Journal = journal });
        using var scope = run.Enter();
        log.Open(run.Data.PathOf("log.txt"));
        using var speakers = Speakers.Open(run);
        DesktopDevice.Install(run, settings.Publisher);
        AdsSdk.Install(run);

        // The first scene is read on another thread, while this one does what only it may: the window and its shaders.
        var preparing = Task.Run(() => MittenvaleStories.Prepare(run));
        CoreSdk.WarmUp();
        var decoder = new TextureDecoder(journal);
        var painter = new CanvasPainter(run, decoder);
        painter.WarmUp();
        using var window = new GameWindow(settings.WindowSize);
        using var display = new Display(run, window, decoder, painter);
        preparing.GetAwaiter().GetResult();

        MittenvaleStories.Start(run);
        new FrameLoop(run, new WindowEvents(run, window), display).RunUntilQuit();
    }
}
