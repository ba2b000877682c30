using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>Turns picture files into pixels, on any thread. Each file is read once, and a broken one is reported once.</summary>
sealed class TextureDecoder(Journal journal)
{
    readonly ConditionalWeakTable<EncodedTexture, Lazy<SKPicture?>> pictures = [];

    /// <summary>The size that the file gives its picture, or none if it is broken.</summary>
    public SKSize? SizeOf(EncodedTexture file) => PictureOf(file)?.CullRect.Size;

    /// <summary>The picture stretched to a size, as premultiplied RGBA from the top row down. A broken file gives clear pixels.</summary>
    public SKBitmap Decode(EncodedTexture file, int width, int height) => Paint(PictureOf(file), width, height, keepsAspect: false);

    /// <summary>The picture fitted into a size with its aspect kept, in the middle of clear pixels; none if it is broken.</summary>
    public SKBitmap? Fit(EncodedTexture file, int width, int height) =>
        PictureOf(file) is { } picture ? Paint(picture, width, height, keepsAspect: true) : null;

    static SKBitmap Paint(SKPicture? picture, int width, int height, bool keepsAspect)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (picture is not null)
        {
            var whole = SKRect.Create(width, height);
            var area = keepsAspect ? whole.AspectFit(picture.CullRect.Size) : whole;
            canvas.Translate(area.Left, area.Top);
            canvas.Scale(area.Width / picture.CullRect.Width, area.Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        return bitmap;
    }

    static SKPicture ReadPixels(SKImage image) => Record(image.Info.Rect, canvas =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

    static SKPicture ReadDrawing(EncodedTexture file)
    {
        using var svg = new Svg.Skia.SKSvg();
        using var stream = new MemoryStream(file.Bytes.ToArray());
        return svg.Load(stream) is { CullRect: { Width: > 0, Height: > 0 } } drawing
            ? Record(drawing.CullRect, canvas => canvas.DrawPicture(drawing))
            : throw new InvalidDataException("It has no size.");
    }

    static SKPicture Record(SKRect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds));
        return recorder.EndRecording();
    }

    SKPicture? PictureOf(EncodedTexture file) =>
        pictures.GetOrAdd(file, static (file, self) => self.ReadLater(file), this).Value;

    Lazy<SKPicture?> ReadLater(EncodedTexture file) => new(() =>
    {
        try
        {
            using var image = SKImage.FromEncodedData(file.Bytes.Span);
            return image is null ? ReadDrawing(file) : ReadPixels(image);
        }
        catch (Exception error)
        {
            // Downloaded files come this way too, and the SVG reader has no one kind of exception for bad input.
            journal.Error($"The picture '{file.Name}' cannot be decoded: {error.Message}");
            return null;
        }
    });
}
