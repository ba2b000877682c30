namespace Mittenvale.StandIns;

/// <summary>A game of the same publisher, which the cross-promotion ads show. Its pictures are in its own folder.</summary>
/// <param name="Slug">The name of its folder under <see cref="SisterGame.Folder"/>.</param>
/// <param name="CountsOwnImpressions">
/// Whether its ads carry an address to call on each impression, or leave the counting to the ad service.
/// </param>
sealed record SisterGame(string Id, string Slug, string Name, string Tagline, bool CountsOwnImpressions)
{
    public const string Folder = "standins/publisher";

    public static readonly SisterGame[] All =
    [
        new("example.mittenvale.puddlehop", "puddle-hop", "Puddle Hop",
            "Hop the lily pads, splash in every puddle, sing in the rain!", CountsOwnImpressions: true),
        new("example.mittenvale.biscuitbakery", "biscuit-bakery", "Biscuit Bakery",
            "Knead, bake and share the sweetest biscuits in town!", CountsOwnImpressions: true),
        new("example.mittenvale.starlightowls", "starlight-owls", "Starlight Owls",
            "When the stars tumble down, the owls of the wood fly out!", CountsOwnImpressions: false),
    ];

    public static SisterGame? Find(string slug) => Array.Find(All, game => game.Slug == slug);
}
