using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Mittenvale.StandIns;

/// <summary>The ad service's answer to a queue request: every sister game in every unit that was asked for.</summary>
sealed class AdQueueAnswer(ContentLibrary content)
{
    const string Creatives = "https://cdn." + PublisherRoute.Domain + "/creatives/";
    const string Pages = "https://www." + PublisherRoute.Domain + "/";
    const string Poster = "poster.svg", Banner = "banner.svg", WideBanner = "ipad-banner.svg", Square = "square.mp4";

    /// <summary>The pictures of each unit, by the names that the answer gives them.</summary>
    static readonly Dictionary<string, Func<AdQueueAnswer, SisterGame, JsonObject>> Units = new()
    {
        ["banner"] = (answer, game) => new()
        {
            ["standard"] = answer.AddressOf(game, Banner),
            ["ipad"] = answer.AddressOf(game, WideBanner),
        },
        ["video"] = (answer, game) => new() { ["video"] = answer.AddressOf(game, Square) },
        ["interstitial"] = (answer, game) => new()
        {
            ["html"] = Creatives + "interstitial.html",
            ["video"] = answer.AddressOf(game, Poster),
        },
        ["rewarded"] = (answer, game) => new() { ["html"] = Creatives + "rewarded.html", ["video"] = answer.AddressOf(game, Poster) },
    };

    static readonly HashSet<string> Files = [Poster, Banner, WideBanner, Square, "icon.svg"];

    readonly ConcurrentDictionary<string, string> versions = new();

    /// <returns>None when no known unit was asked for.</returns>
    public JsonObject? For(string appId, IEnumerable<string> units)
    {
        var lists = new JsonObject();
        foreach (string unit in units.Distinct().Where(Units.ContainsKey))
            lists[unit] = new JsonArray([.. SisterGame.All.Select(game => Element(game, unit))]);
        return lists.Count == 0 ? null : new JsonObject { ["app"] = appId, ["ad_units"] = lists };
    }

    /// <summary>The file of one of a game's creatives, if it has it.</summary>
    public string? PathOf(SisterGame game, string? file)
    {
        string path = $"{SisterGame.Folder}/{game.Slug}/{file}";
        return file is not null && Files.Contains(file) && content.Has(path) ? content.PathOf(path) : null;
    }

    public static string ContentTypeOf(string path) => Path.GetExtension(path) == ".mp4" ? "video/mp4" : "image/svg+xml";

    JsonObject Element(SisterGame game, string unit) => new()
    {
        ["app_id"] = game.Id,
        ["app_store_product_page_id"] = "",
        ["alternative_click_url"] = "",
        ["app_name"] = game.Name,
        ["click_url"] = $"{Pages}click/{game.Slug}/{unit}",
        ["impression_url"] = game.CountsOwnImpressions ? $"{Pages}impression/{game.Slug}/{unit}" : "",
        ["app_type"] = "game",
        ["assets"] = Units[unit](this, game),
    };

    /// <summary>Each picture's address changes with the picture, so that no phone keeps showing an old one from its cache.</summary>
    string AddressOf(SisterGame game, string file)
    {
        string version = versions.GetOrAdd($"{game.Slug}/{file}", _ => PathOf(game, file) is { } path
            ? Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(path)))[..8]
            : "missing");
        return $"{Creatives}{game.Slug}/{file}?v={version}";
    }
}
