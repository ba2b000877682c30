/*
 * Sends one HTTP request per call on a pool thread and turns the outcome into a Reply or null. The
 * static Send takes its client factory and cancellation token from the current run, whose
 * WebRequests state owns the token source. Disposing that state cancels the requests still under
 * way, and their tasks then yield null.
 */
using System.Net;

namespace Vantrel.QuickLane;

/// <summary>Requests for a routine to wait on. They run off the main thread, and are given up when the run ends.</summary>
sealed class WebRequests : IDisposable
{
    const int MostReplyBytes = 1 << 20;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly CancellationTokenSource quitting = new();

    /// <param name="json">Posted, if given.</param>
    /// <returns>None when no server answered.</returns>
    public static Task<Reply?> Send(string address, string? json = null)
    {
        // Looked up before Task.Run, so the background work does not need Run.Current.
        var (http, quitting) = (Run.Current.Service<IHttp>(), Run.Current.State<WebRequests>().quitting.Token);
        return Task.Run(async () =>
        {
            try
            {
                using var client = http.CreateClient();
                (client.Timeout, client.MaxResponseContentBufferSize) = (Patience, MostReplyBytes);
                using var request = new HttpRequestMessage(json is null ? HttpMethod.Get : HttpMethod.Post, address);
                // Replaces StringContent's default text/plain type.
                if (json is not null) request.Content = new StringContent(json) { Headers = { ContentType = new("application/json") } };
                using var response = await client.SendAsync(request, quitting);
                // An error status such as 500 still gives a Reply, so callers must check Status.
                // The body is read before the response is disposed.
                return new Reply(response.StatusCode, await response.Content.ReadAsByteArrayAsync(quitting));
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException
                or UriFormatException or InvalidOperationException or NotSupportedException)
            {
                // Timeouts, replies over the size limit and malformed addresses end here too.
                return null;
            }
        });
    }

    public void Dispose() => quitting.Cancel();

    public sealed record Reply(HttpStatusCode Status, byte[] Body);
}
