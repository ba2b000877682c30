namespace Mittenvale.Platform;

public interface IImageDecoder
{
    /// <summary>Whether the bytes are a whole PNG or JPEG picture.</summary>
    bool CanDecode(byte[] bytes);
}
