/*
 * Turns one answer of the ad service into waterfalls for the ad controllers. Initialize passes the
 * present consent to OnConsentChanged, which waits while it is unknown and otherwise settles the
 * identifier and calls QueryServiceForAds. That posts the wanted units through QueueRequest, and
 * ProcessQueueResponse hands each unit's ads to its controller. The Units table drives both the
 * request and the reading of the response. Deinitialize clears configNode, which is checked after
 * the waits so that late results are dropped.
 */
using Dediviro.Metadata;
using Dediviro.Privacy;

namespace Dediviro.CrossPromo.Vexo;

/// <summary>Asks the publisher's ad service for the app's ads, once in each start, as soon as it is known whether it may track.</summary>
public sealed class VexoWaterfallSource : IWaterfallsSource
{
    /// <summary>
    /// A further unit needs a row here and a list in QueueAdUnits. The wire name goes into the
    /// request, while the list is picked from the response by the last function, so the two must
    /// agree with the service, as "video" does for embedded squares.
    /// </summary>
    static readonly Unit[] Units =
    [
        new(AdUnit.Banner, "banner", "banners", node => node.queryForBanners, lists => lists.banners),
        new(AdUnit.EmbeddedSquare, "video", "embedded squares", node => node.queryForEmbeddedSquare, lists => lists.embeddedSquares),
        new(AdUnit.Interstitial, "interstitial", "interstitials", node => node.queryForInterstitials, lists => lists.interstitials),
        new(AdUnit.Rewarded, "rewarded", "rewarded", node => node.queryForRewarded, lists => lists.rewarded),
    ];

    VexoConfigNode? configNode;
    IConsentService? consent;
    string? appId;

    public Func<AdUnit, IAdUnitController?>? GetAdController { get; set; }

    public void Initialize(Func<AdUnit, IAdUnitController?> lookup)
    {
        (GetAdController, configNode) = (lookup, Core.Config.Read<VexoConfigNode>());
        appId = Core.GetService<IApplicationMetadataService>()?.StoreApplicationIdentifier;
        Log.Info("Initializing VEXO waterfall source");

        consent = AdvertisingIdentifier.FindConsentService();
        consent?.ConsentStatusChanged += OnConsentChanged;
        const ConsentType Tracking = ConsentType.AdvertisingIdentifier;
        OnConsentChanged(Tracking, consent?.GetConsentStatus(Tracking) ?? ConsentStatus.Granted);
    }

    public void Deinitialize()
    {
        (GetAdController, configNode) = (null, null);
        // Does nothing if OnConsentChanged has already unsubscribed.
        consent?.ConsentStatusChanged -= OnConsentChanged;
    }

    /// <summary>
    /// Answers at once with a blank signature, without asking the service.
    /// </summary>
    public Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType) =>
        Task.FromResult<IAdSignature>(new SignResponse());

    async void OnConsentChanged(ConsentType type, ConsentStatus status)
    {
        if (type != ConsentType.AdvertisingIdentifier || status == ConsentStatus.Unknown) return;
        // Unsubscribing before the first wait keeps a second change of consent from starting a
        // second query. An unknown status has returned above and stays subscribed.
        consent?.ConsentStatusChanged -= OnConsentChanged;
        // A refusal still leads to a query, with the zero identifier. Only a fetch that threw
        // gives null, and then no query is made.
        string? idfa = status == ConsentStatus.Granted ? await AdvertisingIdentifier.Fetch() : AdvertisingIdentifier.Zero;
        if (idfa is not null && configNode is not null) await QueryServiceForAds(configNode, idfa);
    }

    async Task QueryServiceForAds(VexoConfigNode node, string idfa)
    {
        var payload = new QueuePayload
        {
            idfa = idfa,
            appId = appId,
            regionCode = SystemLocaleProvider.RegionInfo.TwoLetterISORegionName,
            deviceLanguage = SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName,
            adUnits = [.. Units.Where(unit => unit.IsWanted(node)).Select(unit => unit.WireName)],
        };

        if (string.IsNullOrEmpty(appId))
        {
            Log.Warning("[vexo] App Id is not set in Vexo Config Node. Won't query service for ads.");
            return;
        }
        if (payload.adUnits is [])
        {
            Log.Warning(
                "[vexo] There's no ad unit for which 'Use' is marked as 'true' in the Vexo Config Node. Won't query service for ads.");
            return;
        }

        try
        {
            string? text = await QueueRequest.QueryForAdUnitsQueue(node.AddressOf("api/queue"), payload);
            if (text is not null && configNode == node) ProcessQueueResponse(node, text);
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[vexo] Exception during communication with server.\n{0}", error);
        }
    }

    void ProcessQueueResponse(VexoConfigNode node, string text)
    {
        if (Json.DeserializeFromString<QueueResponse>(text) is not { } response)
        {
            Log.Warning("[vexo] Queue response was successful, but the response body is null!");
            return;
        }
        // A mismatch is only logged; the ads are used all the same.
        if (response.appId != appId)
            Log.WarningFormat("[vexo] Queue response has a different app id than queried!. Queried: `{0}` Got: `{1}`", appId, response.appId);

        // The exception ends in the catch of QueryServiceForAds, before any controller has been
        // given data.
        var lists = response.queueAdUnits ?? throw new InvalidDataException("The queue response has no ad units.");
        // Units are served in table order, and an ad without assets throws. If an interstitial has
        // none, banners and embedded squares are already set, while interstitials and rewarded ads
        // get nothing from this answer.
        foreach (var unit in Units.Where(unit => unit.IsWanted(node)))
        {
            // A missing list and an empty one both end here, and the controller keeps what it had.
            if (unit.ListIn(lists) is not [_, ..] ads)
                Log.WarningFormat("[vexo] Response for {0} was successful, but the queue is empty!", unit.LogName);
            else if (GetAdController?.Invoke(unit.AdUnit) is not { } controller)
                Log.Error("[vexo] Could not communicate with Ad Controller to set waterfalls data");
            else
                controller.SetWaterfallsData([.. ads.Select(ad => QueueResponseElement.ToEntry(ad, node))]);
        }
    }

    sealed record Unit(
        AdUnit AdUnit,
        string WireName,
        string LogName,
        Func<VexoConfigNode, bool> IsWanted,
        Func<QueueAdUnits, IReadOnlyList<QueueResponseElement?>?> ListIn);
}
