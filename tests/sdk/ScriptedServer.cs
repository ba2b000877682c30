using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mittenvale.Tests;

/// <summary>A real HTTP server on a loopback port, which answers each path as it was told to, however badly.</summary>
sealed class ScriptedServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();
    readonly ConcurrentDictionary<string, Reply> replies = new();
    readonly ConcurrentDictionary<string, int> requestsByPath = new();
    int requests, answering, mostAtOnce;

    public ScriptedServer()
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
        });
    }

    /// <summary>How a reply ends: a whole body, a cut or stalled one, one that never ends, or no reply at all.</summary>
    public enum Ending { Whole, Cut, Stalled, Endless, Silent }

    public string Root => $"http://{listener.LocalEndpoint}";
    public int Requests => requests;

    /// <summary>The most requests that were waiting for their answers at one time.</summary>
    public int MostAtOnce => mostAtOnce;

    public int RequestsFor(string path) => requestsByPath.GetValueOrDefault(path);

    /// <returns>The address at which the reply is served.</returns>
    public string On(string path, Reply reply)
    {
        replies[path] = reply;
        return Root + path;
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    async Task Serve(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        var reader = new StreamReader(stream);
        string path = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 }) continue;
        requestsByPath.AddOrUpdate(path, 1, (_, count) => count + 1);
        Interlocked.Increment(ref requests);
        var reply = replies.GetValueOrDefault(path) ?? new Reply([], Status: 404);
        int atOnce = Interlocked.Increment(ref answering);
        for (int most = mostAtOnce; atOnce > most; most = mostAtOnce) Interlocked.CompareExchange(ref mostAtOnce, atOnce, most);
        try
        {
            await Task.Delay(reply.Delay, closing.Token);
        }
        finally
        {
            // Counted off before the answer goes out: once the client has it, it may ask again before this task runs on.
            Interlocked.Decrement(ref answering);
        }
        await Answer(stream, reply);
    }

    async Task Answer(NetworkStream stream, Reply reply)
    {
        if (reply.Ending == Ending.Silent)
        {
            await Task.Delay(Timeout.Infinite, closing.Token);
            return;
        }
        if (reply.Ending == Ending.Endless)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} Scripted\r\nConnection: close\r\n\r\n"));
            while (true) await stream.WriteAsync(reply.Body, closing.Token);
        }

        int promised = reply.Ending == Ending.Whole ? reply.Body.Length : 2 * reply.Body.Length;
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} Scripted\r\nContent-Type: {reply.ContentType}\r\n"
            + $"Content-Length: {promised}\r\nLocation: {reply.Location}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(reply.Body);
        if (reply.Ending == Ending.Stalled) await Task.Delay(Timeout.Infinite, closing.Token);
    }

    /// <param name="Ending">A reply that is cut or stalls has promised twice its body.</param>
    /// <param name="Delay">How long the server takes to begin its answer.</param>
    public sealed record Reply(
        byte[] Body, string ContentType = "image/png", int Status = 200, Ending Ending = Ending.Whole, string Location = "/",
        TimeSpan Delay = default);
}
