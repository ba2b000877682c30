using Mittenvale.Platform;
using Mittenvale.StandIns;

namespace Mittenvale.Desktop;

static class DesktopDevice
{
    /// <summary>Provides everything that the game and the SDK ask of a phone: the stand-ins, and what takes native code.</summary>
    /// <param name="publisher">The publisher's address, in place of the local publisher.</param>
    public static void Install(Run run, Uri? publisher)
    {
        DesktopStandIns.Install(run, hasWindow: true, publisher);
        run.Provide<ISystemLocale>(new SdlLocale());
        run.Provide(DesktopStandIns.OpenerFor(run, new SdlOpener(run.Journal)));
        run.Provide<IImageDecoder>(new SkiaImageDecoder());
        run.Provide<IVideoDecoder>(new DesktopVideoDecoder(run.Journal, Ffmpeg.Find()));
        run.Provide<IFonts>(new SkiaFonts());
        run.Provide<ISystemPointer>(new SdlPointer());
        run.Provide<IHaptics>(new GamepadRumble());
        run.Provide<INotifier>(new DesktopNotifier(run));
    }
}
