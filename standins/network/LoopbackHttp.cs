using System.Net;
using System.Net.Sockets;
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>
/// Real HTTP that stays on this machine. The check is made where a connection is opened, so that neither a redirect nor a
/// proxy gets round it, and no name is ever looked up.
/// </summary>
sealed class LoopbackHttp : IHttp, IDisposable
{
    readonly Lazy<HttpMessageHandler> following = new(() => NewHandler(followsRedirects: true));
    readonly Lazy<HttpMessageHandler> staying = new(() => NewHandler(followsRedirects: false));

    public HttpClient CreateClient(bool followsRedirects) => new((followsRedirects ? following : staying).Value, disposeHandler: false);

    public void Dispose()
    {
        if (following.IsValueCreated) following.Value.Dispose();
        if (staying.IsValueCreated) staying.Value.Dispose();
    }

    static SocketsHttpHandler NewHandler(bool followsRedirects) =>
        new() { AllowAutoRedirect = followsRedirects, UseProxy = false, ConnectCallback = Connect };

    static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        string host = context.DnsEndPoint.Host;
        if (!IPAddress.TryParse(host == "localhost" ? "127.0.0.1" : host, out var address) || !IPAddress.IsLoopback(address))
            throw new HttpRequestException($"{host} is not on this machine.");

        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(address, context.DnsEndPoint.Port, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
