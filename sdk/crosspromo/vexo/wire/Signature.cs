/*
 * Holds the JSON shapes of a signature request and its answer. VexoWaterfallSource gives out a new
 * SignResponse with its defaults untouched, so a caller gets empty strings and zeros rather than
 * null.
 */
namespace Dediviro.CrossPromo.Vexo;

/// <summary>Asks for a store's ad-network signature. This platform's store has no such network, so none is ever sent.</summary>
public sealed class SignRequest
{
    [SerializeToJsonAs("promoted_app_id")] public string promotedAppId = "";
    [SerializeToJsonAs("source_app_id")] public string promotingAppId = "";
    [SerializeToJsonAs("ad_unit")] public string adUnit = "";
    [SerializeToJsonAs("api_version")] public string apiVersion = "2.1";
    [SerializeToJsonAs("fidelity_type")] public ushort fidelityType;
}

public sealed class SignResponse : IAdSignature
{
    [SerializeToJsonAs("promoted_app")] public string promotedAppId = "";
    [SerializeToJsonAs("source_app")] public string promotingAppId = "";
    public string nonce = "";
    public string signature = "";
    [SerializeToJsonAs("campaign_id")] public ushort campaignId;
    public long timestamp;

    /// <summary>
    /// These properties only pass on the serialized fields, because IAdSignature asks for
    /// properties while the JSON names are attached to the fields.
    /// </summary>
    public string Signature => signature;
    public string Nonce => nonce;
    public long Timestamp => timestamp;
    public ushort CampaignId => campaignId;
    public string PromotedAppId => promotedAppId;
    public string PromotingAppId => promotingAppId;
}
