/*
 * Finds pixels for an image's sprite, fits them to its area and draws them tinted. Sprites from
 * files are decoded at a few sizes by CopyOf, while rendered textures are copied whenever their
 * version changes. Both kinds stay in caches, which ForgetUnused must be called on regularly to
 * trim. SizeOf decides whether there is anything to draw, and Paint and PixelsOf both stop at its
 * null.
 */
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>Draws images from copies that have about as many pixels as they cover, so that they are sharp at any size.</summary>
sealed class ImagePainter : IDisposable
{
    const int SmallestCopy = 32, LargestCopy = 2048;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly TextureDecoder decoder;
    readonly SKPaint paint = new();
    /// <summary>
    /// The inner key is the copy's longer side in pixels.
    /// </summary>
    readonly GpuCache<EncodedTexture, Dictionary<int, SKImage>> copies = new(_ => [], DisposeAll);
    readonly PaintCache<RenderTexture, int, SKImage> snapshots = new((rendered, _) => SKImage.FromPixelCopy(
        new SKImageInfo(rendered.Width, rendered.Height, SKColorType.Rgba8888, SKAlphaType.Premul), rendered.Pixels));
    readonly PaintCache<Image, SKColor, SKColorFilter> tints = new((_, tint) => SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate));

    public ImagePainter(TextureDecoder decoder) => this.decoder = decoder;

    public void Paint(SKCanvas canvas, Image image, in PlacedElement placed)
    {
        if (SizeOf(image.Sprite) is not { } size) return;
        var area = image.KeepsAspect ? placed.Area.ToSkia().AspectFit(size) : placed.Area.ToSkia();
        // The canvas's matrix turns units into real pixels, so the copy suits the window's scale
        // and the element's own.
        var pixels = PixelsOf(image.Sprite, canvas.TotalMatrix.MapRadius(MathF.Max(area.Width, area.Height)));

        var color = (image.Color * placed.Tint).ToSkia();
        // The paint carries the alpha and the filter only the colour, or transparency would count
        // twice. White changes nothing and needs no filter.
        var tint = color.WithAlpha(byte.MaxValue);
        (paint.Color, paint.ColorFilter) = (color, tint == SKColors.White ? null : tints.Get(image, tint));
        canvas.DrawImage(pixels, area, Smooth, paint);
    }

    /// <summary>None for a picture that is broken or was never drawn.</summary>
    public SKImage? PixelsOf(Texture? sprite, float pixelsCovered) => (sprite, SizeOf(sprite)) switch
    {
        (RenderTexture rendered, not null) => snapshots.Get(rendered, rendered.Version),
        (EncodedTexture file, { } size) => CopyOf(file, size, pixelsCovered),
        _ => null,
    };

    public void ForgetUnused(double now)
    {
        copies.ForgetUnused(now);
        snapshots.ForgetUnused(now);
        tints.ForgetUnused(now);
    }

    public void Dispose()
    {
        paint.Dispose();
        copies.ForgetAll();
        snapshots.Dispose();
        tints.Dispose();
    }

    static void DisposeAll(Dictionary<int, SKImage> bySide)
    {
        foreach (var copy in bySide.Values) copy.Dispose();
    }

    SKSize? SizeOf(Texture? sprite) => sprite switch
    {
        EncodedTexture file => decoder.SizeOf(file),
        RenderTexture { Version: > 0 } rendered => new SKSize(rendered.Width, rendered.Height),
        _ => null,
    };

    /// <summary>Copies double in size, so that a picture that grows or pulses needs only a few.</summary>
    SKImage CopyOf(EncodedTexture file, SKSize size, float pixelsCovered)
    {
        // 300 pixels take a copy of 512, 20 take 32 and 5000 take 2048.
        int side = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(pixelsCovered, SmallestCopy, LargestCopy));
        if (copies[file].TryGetValue(side, out var known)) return known;

        // A picture of 100 by 50 with a side of 512 is scaled by 5.12, to 512 by 256.
        float scale = side / MathF.Max(size.Width, size.Height);
        using var bitmap = decoder.Decode(file, (int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale));
        // An immutable bitmap lets the image share its pixels instead of copying them.
        bitmap.SetImmutable();
        return copies[file][side] = SKImage.FromBitmap(bitmap);
    }
}
