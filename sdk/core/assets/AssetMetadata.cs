namespace Dediviro.Assets;

/// <summary>What lies beside each cached file, as JSON.</summary>
sealed class AssetMetadata
{
    static readonly IReadOnlyDictionary<string, string> Extensions = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["video/mp4"] = ".mp4",
        ["text/html"] = ".html",
        ["image/png"] = ".png",
        ["image/gif"] = ".gif",
        ["image/jpg"] = ".jpg",
        ["image/jpeg"] = ".jpg",
    };

    public uint fileVersion;
    public string? mimeType;
    public string? fileExtension;

    /// <summary>Every ending that a cached file can have, the empty one among them.</summary>
    public static IEnumerable<string> KnownExtensions => Extensions.Values.Distinct().Append("");

    /// <param name="contentType">Parameters such as the character set do not matter.</param>
    public static AssetMetadata For(uint version, string? contentType) => new()
    {
        fileVersion = version,
        mimeType = contentType,
        fileExtension = Extensions.GetValueOrDefault(contentType?.Split(';')[0].Trim() ?? "", ""),
    };

    /// <summary>None for a text that is damaged, or whose extension could lead anywhere.</summary>
    public static AssetMetadata? Parse(string text)
    {
        try
        {
            return Json.DeserializeFromPropertyTree(typeof(AssetMetadata), JsonParser.ParseWholeDocument(text)) is AssetMetadata meta
                && KnownExtensions.Contains(meta.fileExtension ?? "")
                    ? meta
                    : null;
        }
        catch (InvalidJsonFormatException)
        {
            return null;
        }
    }
}
