/*
 * Wraps the ad that a placement's queue selects in a new EmbeddedSquare; it must have a creative,
 * but needs no host page.
 */
namespace Dediviro.CrossPromo;

public sealed class EmbeddedSquareController : AdUnitControllerBase
{
    public override AdUnit SupportedAdUnit => AdUnit.EmbeddedSquare;

    public override IAd? GetAdForPlacement(string placement) =>
        QueueOf(placement)?.GetNextReadyQueueElement(requireHostContent: false, requireAssetContent: true) is { } data
            ? new EmbeddedSquare(data, placement)
            : null;
}
