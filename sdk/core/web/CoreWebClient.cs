namespace Dediviro.Web;

/// <summary>Fetches one address into one file, and remembers what the server said.</summary>
sealed class CoreWebClient
{
    const int NoResponse = 400;
    const int BufferSize = 1 << 16;

    public int StatusCode { get; private set; } = NoResponse;
    public string? ContentType { get; private set; }

    /// <param name="progressed">Called with the whole percentage whenever something arrives; 0 while the size is unknown.</param>
    public async Task DownloadFile(Uri address, string path, Action<int> progressed, CancellationToken cancellation)
    {
        using var client = Run.Current.Service<IHttp>().CreateClient();
        client.Timeout = Timeout.InfiniteTimeSpan;
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation);
        (StatusCode, ContentType) = ((int)response.StatusCode, response.Content.Headers.ContentType?.ToString());
        response.EnsureSuccessStatusCode();

        await using var body = await response.Content.ReadAsStreamAsync(cancellation);
        await using var file = File.Create(path);
        byte[] buffer = new byte[BufferSize];
        while (await Receive(body, buffer, cancellation) is > 0 and var count)
        {
            file.Write(buffer, 0, count);
            progressed(response.Content.Headers.ContentLength is > 0 and var size ? (int)(100 * file.Position / size) : 0);
        }
        file.Flush(flushToDisk: true);
    }

    /// <summary>A broken connection is an I/O error too, and must not pass for trouble with the disk.</summary>
    static async Task<int> Receive(Stream body, byte[] buffer, CancellationToken cancellation)
    {
        try
        {
            return await body.ReadAsync(buffer, cancellation);
        }
        catch (IOException error)
        {
            throw new HttpRequestException(error.Message, error);
        }
    }
}
