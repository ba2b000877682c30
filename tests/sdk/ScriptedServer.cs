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
    int requests;

    public ScriptedServer()
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
        });
    }

    public enum Ending { Whole, Cut, Stalled }

    public string Root => $"http://{listener.LocalEndpoint}";
    public int Requests => requests;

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
        Interlocked.Increment(ref requests);

        var reply = replies.GetValueOrDefault(path) ?? new Reply([], Status: 404);
        int promised = reply.Ending == Ending.Whole ? reply.Body.Length : 2 * reply.Body.Length;
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} Scripted\r\nContent-Type: {reply.ContentType}\r\n"
            + $"Content-Length: {promised}\r\nLocation: {reply.Location}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(reply.Body);
        if (reply.Ending == Ending.Stalled) await Task.Delay(Timeout.Infinite, closing.Token);
    }

    /// <param name="Ending">A reply that is cut or stalls has promised twice its body.</param>
    public sealed record Reply(
        byte[] Body, string ContentType = "image/png", int Status = 200, Ending Ending = Ending.Whole, string Location = "/");
}
