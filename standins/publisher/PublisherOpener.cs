using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>Opens the publisher's addresses where the publisher serves them, and every other address as the system does.</summary>
sealed class PublisherOpener(Run run, IOpener system) : IOpener
{
    public void Open(string address)
    {
        if (IOpener.AsPage(address) is not { } page)
        {
            system.Open(address);
            return;
        }
        // Routing may have to start the local publisher first, which the main thread does not wait for.
        run.Service<PublisherRoute>().ResolveAsync(page).ContinueWith(routed =>
        {
            if (routed.IsCompletedSuccessfully) system.Open(routed.Result.AbsoluteUri);
            else run.Journal.Warning($"{address} cannot be opened: {routed.Exception?.InnerException?.Message}");
        }, TaskScheduler.Default);
    }
}
