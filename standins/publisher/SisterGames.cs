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
        new("example.mittenvale.puddlehop", "puddle-hop", "Puddle Hop", "Hop the lily pads before the rain stops!", true),
        new("example.mittenvale.biscuitbakery", "biscuit-bakery", "Biscuit Bakery", "A hamster, an oven and a queue of hungry mice.", true),
        new("example.mittenvale.starlightowls", "starlight-owls", "Starlight Owls", "Catch the stars that fall into the forest.", false),
    ];

    public static SisterGame? Find(string slug) => Array.Find(All, game => game.Slug == slug);
}
