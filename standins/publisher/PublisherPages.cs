/*
 * Builds the HTML that LocalPublisher sends as text. Page wraps a title and a body in the shared
 * layout for the notice, the terms and the store pages, whereas HostPage stands alone and goes out
 * with its placeholder unfilled. StorePageOf gives the public address that a click redirects to,
 * and StorePage gives what is shown there. The store page's icon has a path without a host, so it
 * loads from whichever server sent the page.
 */
using System.Net;

namespace Mittenvale.StandIns;

/// <summary>The pages that the publisher serves: what a browser shows, and the host pages of the web-view ads.</summary>
static class PublisherPages
{
    /// <summary>
    /// Lies under the publisher's domain, so PublisherRoute recognises the address and leads it to
    /// the publisher in use.
    /// </summary>
    const string StoreHost = "https://store." + PublisherRoute.Domain;

    /// <summary>Shows the creative whose path the ad library puts in its place. It has no script.</summary>
    public const string HostPage = """
        <!doctype html>
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Ad</title>
        <body style="margin: 0; background: #1d1b2e">
        <img src="$asset_path_0$" alt="" style="display: block; width: 100vw; height: 100vh; object-fit: contain">
        """;

    /// <summary>
    /// Page inserts this text as HTML, so the tags work, but a literal &amp; or &lt; in the wording
    /// has to be written as an entity.
    /// </summary>
    public static readonly string PrivacyNotice = Page("Privacy notice", """
        <p>Mittenvale Stories keeps everything in its data folder on this computer: your progress, your settings and your answers
        to this notice.</p>
        <p>Nothing leaves the machine. The ads come from a small service inside the game, and what a phone would send to analytics
        services is written to <code>analytics.jsonl</code> in the same folder, where you can read every line of it.</p>
        <p>Delete the data folder at any time, and the game starts afresh.</p>
        """);

    /// <summary>
    /// Built once, as the notice is, because nothing in it varies. StorePage is a method since its
    /// text depends on the game.
    /// </summary>
    public static readonly string TermsOfPlay = Page("Terms of play", """
        <p>Mittenvale Stories is free to play, to the last episode.</p>
        <p>Coins are make-believe. They cannot be bought, sold or swapped for anything but choices in the story.</p>
        <p>An ad plays only when you ask for one: to skip a game, to multiply your coins or to take a special choice.</p>
        <p>Be kind to cats.</p>
        """);

    /// <summary>The web address of a game's page in the store.</summary>
    public static string StorePageOf(SisterGame game) => $"{StoreHost}/details?id={Uri.EscapeDataString(game.Id)}";

    /// <summary>What a desktop shows for a store page, as it has no store.</summary>
    public static string StorePage(SisterGame game) => Page(game.Name, $"""
        <img src="/creatives/{game.Slug}/icon.svg" alt="" width="192" height="192" style="border-radius: 42px">
        <p class="tagline">{WebUtility.HtmlEncode(game.Tagline)}</p>
        <p>{WebUtility.HtmlEncode(game.Name)} is a game for phones. It is not on this computer's shelves yet, so this is as far as the
        store goes.</p>
        """);

    /// <summary>
    /// Encodes the title in both places but inserts the body untouched. Callers therefore pass a
    /// plain title, or "Tom &amp; Co" would be encoded twice, and encode the values they put into
    /// the body, as StorePage does with the name and tagline. The two dollar signs make {{ }} the
    /// mark of an inserted value, so the single braces of the style sheet stay plain text.
    /// </summary>
    static string Page(string title, string body) => $$"""
        <!doctype html>
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{{WebUtility.HtmlEncode(title)}}</title>
        <style>
          body { margin: 0; min-height: 100vh; background: linear-gradient(#bfe4ff, #fff4e0); font: 18px/1.6 Comfortaa, sans-serif;
                 color: #3b2f4a; display: flex; align-items: center; justify-content: center; }
          main { max-width: 34em; margin: 2em; padding: 1.5em 2em; background: #fff; border-radius: 28px;
                 box-shadow: 0 8px 0 #d9c9b4; text-align: center; }
          h1 { color: #7b5cd6; margin: 0.2em 0 0.6em; }
          .tagline { font-size: 1.2em; font-weight: bold; }
          code { background: #f3ecff; padding: 0 0.3em; border-radius: 6px; }
        </style>
        <main>
        <h1>{{WebUtility.HtmlEncode(title)}}</h1>
        {{body}}
        </main>
        """;
}
