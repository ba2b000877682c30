using System.Net.Mime;
using System.Text;

namespace Dediviro.Serialization;

/// <summary>An object as the body of a request.</summary>
/// <param name="encoding">UTF-8, unless given.</param>
public sealed class JsonHttpContent(object? value, Encoding? encoding = null)
    : StringContent(Json.SerializeToString(value), encoding ?? Encoding.UTF8, MediaTypeNames.Application.Json);

/// <summary>The same, for a sender that wants the text or the bytes.</summary>
public sealed record JsonPayload(string Payload)
{
    public byte[] BinaryData => Encoding.UTF8.GetBytes(Payload);
    public string ContentType => MediaTypeNames.Application.Json;
    public string DefaultMethod => HttpMethod.Post.Method;
    public bool AttachToUri => false;

    public static JsonPayload CreatePostFromObject(object? value) => new(JsonSerializer.Serialize(value));
}
