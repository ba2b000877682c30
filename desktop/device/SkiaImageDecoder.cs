/*
 * Accepts only PNG and JPEG images of bounded size that decode to the end.
 */
using Mittenvale.Platform;
using SkiaSharp;

namespace Mittenvale.Desktop;

sealed class SkiaImageDecoder : IImageDecoder
{
    /// <summary>A small file can claim any size.</summary>
    const int LongestSide = 8192;

    public bool CanDecode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) return false;
        // The header gives the size, so this comes before memory is taken for the pixels.
        if (Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide) return false;

        using var pixels = new SKBitmap(codec.Info);
        return codec.GetPixels(pixels.Info, pixels.GetPixels()) == SKCodecResult.Success;
    }
}
