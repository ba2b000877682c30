using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>
/// Where the publisher's addresses lead. The SDK knows its services by their public addresses, on hosts under
/// <see cref="Domain"/>; on a desktop one publisher serves them all: the local one, which starts when it is first asked for, or
/// the one that the player named.
/// </summary>
public sealed class PublisherRoute : IDisposable
{
    public const string Domain = "mittenvale.example";

    readonly LocalPublisher? local;
    readonly Lazy<Task<Uri>> root;

    /// <param name="publisher">The publisher to use in place of the local one.</param>
    public PublisherRoute(Run run, Uri? publisher = null)
    {
        if (publisher is null)
        {
            local = new LocalPublisher(run);
            root = new(local.StartAsync);
        }
        else
        {
            root = new(Task.FromResult(AsFolder(publisher)));
        }
        Remote = publisher;
    }

    /// <summary>The publisher that the player named, if any.</summary>
    public Uri? Remote { get; }

    /// <summary>Whether the address is one of the publisher's public ones.</summary>
    public static bool IsPublishers(Uri address) =>
        address.IsAbsoluteUri && (address.Host == Domain || address.Host.EndsWith("." + Domain, StringComparison.Ordinal));

    /// <summary>
    /// The address that serves one of the publisher's; any other as it is. A store link leads to the publisher's page of the app,
    /// since a desktop has no store.
    /// </summary>
    public async Task<Uri> ResolveAsync(Uri address)
    {
        if (address.IsAbsoluteUri && address.Scheme == IOpener.StoreScheme)
            return new Uri(await root.Value, "details" + address.Query);
        if (!IsPublishers(address)) return address;
        return new Uri(await root.Value, address.PathAndQuery.TrimStart('/'));
    }

    public void Dispose() => local?.Dispose();

    /// <summary>Relative addresses are joined to a folder's, which ends in a slash.</summary>
    static Uri AsFolder(Uri address) => address.AbsolutePath.EndsWith('/') ? address : new Uri(address.AbsoluteUri + "/");
}
