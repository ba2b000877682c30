using System.Net;
using System.Net.Sockets;
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>
/// Real HTTP, which reaches the publisher and this machine and nothing else. The check is made where a connection is opened, so
/// that neither a redirect nor a proxy gets round it, and no name is looked up but the publisher's own.
/// </summary>
/// <param name="patience">How long a client waits for an answer, unless its caller says otherwise.</param>
sealed class DesktopHttp(PublisherRoute publisher, TimeSpan patience) : IHttp, IDisposable
{
    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(30);

    readonly Lazy<HttpMessageHandler> following = new(() => NewHandler(publisher, followsRedirects: true));
    readonly Lazy<HttpMessageHandler> staying = new(() => NewHandler(publisher, followsRedirects: false));

    public HttpClient CreateClient(bool followsRedirects) =>
        new((followsRedirects ? following : staying).Value, disposeHandler: false) { Timeout = patience };

    public void Dispose()
    {
        if (following.IsValueCreated) following.Value.Dispose();
        if (staying.IsValueCreated) staying.Value.Dispose();
    }

    static PublisherHandler NewHandler(PublisherRoute publisher, bool followsRedirects) => new(publisher, followsRedirects)
    {
        // Redirects are followed above, where they are routed too.
        InnerHandler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseProxy = false,
            ConnectCallback = (context, cancellation) => Connect(context, publisher.Remote, cancellation),
        },
    };

    static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, Uri? remote, CancellationToken cancellation)
    {
        var (host, port) = (context.DnsEndPoint.Host, context.DnsEndPoint.Port);
        IPAddress[] addresses = IPAddress.TryParse(host, out var literal) ? [literal]
            : host == "localhost" ? [IPAddress.Loopback]
            : host == remote?.IdnHost ? await Dns.GetHostAddressesAsync(host, cancellation)
            : [];
        if (addresses is [] || (host != remote?.IdnHost && !addresses.All(IPAddress.IsLoopback)))
            throw new HttpRequestException($"{host} is neither the publisher nor on this machine.");

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(addresses, port, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
