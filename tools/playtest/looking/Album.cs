/*
 * Collects photographs of a run in memory until they are wanted or not. Take adds one, Forget
 * drops them all, and Bind writes them as PNG files with a contact sheet and starts afresh.
 */
using Mittenvale.Desktop;
using SkiaSharp;

namespace Mittenvale.Playtest;

/// <summary>Photographs a run in a real window, and binds its pictures into contact sheets.</summary>
sealed class Album : IDisposable
{
    const int Columns = 7, Gap = 6;
    static readonly PixelSize Full = new(540, 960), Thumbnail = new(270, 480);

    /// <summary>
    /// Owns its pictures until Forget or Save disposes them; the list is cleared each time so that
    /// no disposed picture is used again.
    /// </summary>
    readonly List<(string Name, SKImage Picture)> loose = [];
    readonly GameWindow window = new(Full);
    readonly Display display;
    readonly Run run;
    readonly string folder;

    public Album(Run run, string folder)
    {
        var decoder = new TextureDecoder(run.Journal);
        (this.run, this.folder, display) = (run, folder, new Display(run, window, decoder, new CanvasPainter(run, decoder)));
    }

    /// <summary>
    /// The number comes from the list, so it begins at 001 again after Bind or Forget.
    /// </summary>
    public void Take(string subject) => loose.Add(($"{loose.Count + 1:000}-{run.Scenes.Active.Name}-{subject}", display.Photograph()));

    /// <summary>Throws away the pictures so far.</summary>
    public void Forget()
    {
        foreach (var (_, picture) in loose) picture.Dispose();
        loose.Clear();
    }

    /// <summary>Saves the pictures so far in a folder of this name, and their contact sheet beside it.</summary>
    public void Bind(string name)
    {
        // With no picture the sheet would have no width, so one is taken now.
        if (loose.Count == 0) Take("end");
        Directory.CreateDirectory(Path.Combine(folder, name));
        var (across, down) = (Thumbnail.Width + Gap, Thumbnail.Height + Gap);
        // Ten pictures make seven columns and 9 / 7 + 1 = 2 rows, a sheet of 1932 by 972.
        using var sheet = SKSurface.Create(new SKImageInfo(across * Math.Min(loose.Count, Columns), down * ((loose.Count - 1) / Columns + 1)));
        sheet.Canvas.Clear(SKColors.White);
        foreach (var (i, (title, picture)) in loose.Index())
        {
            var place = SKRect.Create(i % Columns * across, i / Columns * down, Thumbnail.Width, Thumbnail.Height);
            sheet.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear));
            // Save disposes the picture, so it has to be drawn on the sheet first.
            Save(picture, Path.Combine(name, title));
        }
        Save(sheet.Snapshot(), name);
        loose.Clear();
    }

    public void Dispose()
    {
        // The display was made on the window, so it goes first.
        display.Dispose();
        window.Dispose();
    }

    /// <summary>Disposes the picture.</summary>
    void Save(SKImage picture, string name)
    {
        using (picture)
        using (var png = picture.Encode())
            File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png.ToArray());
    }
}
