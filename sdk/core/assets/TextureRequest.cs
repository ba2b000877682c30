/*
 * Loads an image file by reading its bytes, asking the run's decoder whether it can decode them
 * and wrapping them in an EncodedTexture; the request then ends through either Fail or Finish.
 */
namespace Dediviro.Assets;

public interface ITextureRequest : IAssetRequest
{
    event Action<ITextureRequest>? ProgressUpdated;
    event Action<ITextureRequest>? Finished;

    Texture? LoadedTexture { get; set; }
}

sealed class TextureRequest(Action<ITextureRequest>? finished, Action<ITextureRequest>? progress)
    : LoadRequest<ITextureRequest>(finished, progress), ITextureRequest
{
    public Texture? LoadedTexture { get; set; }

    private protected override void LoadFile(string fullPath)
    {
        byte[]? bytes = FileUtility.ReadBinaryFile(fullPath, TargetDirectory.Global);
        if (bytes is null) Log.WarningFormat("Resource \"{0}\" is read as null, please check if file exist.", fullPath);
        // A null read fails here too, and is tested first so that the decoder is not handed null.
        if (bytes is null || !Run.Current.Service<IImageDecoder>().CanDecode(bytes))
        {
            Fail(AssetsRequestStatusCode.ResourceLoadFailed, "Requested texture cannot be loaded. Make sure it is encoded as jpg or png.");
            return;
        }

        // Set before Finish, so that whoever is told of the success finds the texture in place.
        LoadedTexture = new EncodedTexture(Path.GetFileName(fullPath), bytes);
        Log.InfoFormat("Loaded Texture from path {0}.", fullPath);
        Finish(success: true);
    }
}
