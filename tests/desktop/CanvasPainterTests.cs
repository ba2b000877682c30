/*
 * Paints canvases into a bitmap and checks single pixels. Show puts one element under a fresh
 * canvas, Paint redraws the whole bitmap, and At and WhitePixels read what the last Paint left, so
 * a change to the scene needs another Paint before it can be seen. Positions are in screen units
 * with y upwards, while the bitmap is half that size with y downwards.
 */
using Mittenvale.Desktop;
using SkiaSharp;

namespace Mittenvale.Tests;

public sealed class CanvasPainterTests : IDisposable
{
    const float Scale = 0.5f;

    readonly TestRun game = new();
    readonly SKBitmap picture = new((int)(Screen.Width * Scale), (int)(Screen.Height * Scale));
    readonly CanvasPainter painter;

    public CanvasPainterTests() => painter = new CanvasPainter(game.Run, new TextureDecoder(game.Run.Journal));

    public void Dispose()
    {
        painter.Dispose();
        picture.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_bubble_points_at_its_speaker_and_types_its_text()
    {
        var bubble = Show("use: screens/parts/speech-bubble, with: {text: Miaow}, at: [0, 600], Panel: {tailTarget: [540, 200]}");
        Paint();
        Assert.Equal(byte.MaxValue, At(540, 1400).Alpha);
        Assert.Equal(0, At(300, 1400).Alpha);
        int whole = WhitePixels();

        bubble.Get<Label>().VisibleCharacters = 2;
        Paint();
        Assert.InRange(WhitePixels(), 1, whole / 2);
    }

    [Fact]
    public void Fills_and_lists_cut_off_what_they_hold()
    {
        Show("Box: {size: 400}, ScrollList: {}, children: [{Box: {size: 800}, Panel: {isFlat: true, fill: 0.5, fillFrom: top}}]");
        Paint();

        // The list covers heights 760 to 1160. 1100 lies in the filled upper half, 900 in the half
        // left empty, and 1200 above the list, where the fill is cut off.
        Assert.Equal([255, 0, 0], new[] { At(540, 1100), At(540, 900), At(540, 1200) }.Select(pixel => (int)pixel.Alpha));
    }

    [Fact]
    public void Images_show_drawings_follow_rendered_textures_and_report_a_broken_file_once()
    {
        var image = Show("Box: {size: [800, 200]}, Image: {sprite: sprites/coin}").Get<Image>();
        Paint();
        Assert.Equal((255, 0), (At(540, 960).Red, At(700, 960).Alpha));

        var video = new RenderTexture(1, 1);
        image.Sprite = video;
        foreach (var color in new[] { SKColors.Red, SKColors.Blue })
        {
            new[] { color.Red, color.Green, color.Blue, color.Alpha }.CopyTo(video.Pixels, 0);
            video.MarkChanged();
            Paint();
            Assert.Equal(color, At(540, 960));
        }

        // The picture still shows the blue of the last round, so its own encoding serves as a file
        // with a known colour in the middle.
        image.Sprite = new EncodedTexture("png", picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Paint();
        Assert.Equal(SKColors.Blue, At(540, 960));

        image.Sprite = new EncodedTexture("hairball", [1, 2, 3]);
        Paint();
        Paint();
        Assert.Contains("hairball", Assert.Single(game.Journal, entry => entry.Level == JournalLevel.Error).Text);
    }

    SceneObject Show(string element) => game.Instantiate($$"""{Canvas: {}, children: [{ {{element}} }]}""").Children[0];

    void Paint()
    {
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        canvas.Scale(Scale);
        painter.Paint(canvas);
    }

    /// <summary>
    /// For example, (540, 1400) is read at column 270 and row (1920 - 1400) * 0.5 = 260.
    /// </summary>
    SKColor At(float x, float y) => picture.GetPixel((int)(x * Scale), (int)((Screen.Height - y) * Scale));

    int WhitePixels() => picture.Pixels.Count(pixel => pixel == SKColors.White);
}
