/*
 * Runs a small Kestrel server inside the game's process to answer the publisher's addresses.
 * StartAsync starts it once and gives its root address; Map ties each path to a handler. The
 * handlers for queue requests and events read a JSON object, write it to the ledger and reply,
 * while impressions and clicks are recorded from the slug and unit in their path. Ad lists and
 * creative files come from AdQueueAnswer, and web pages from PublisherPages. Dispose stops the
 * server if it was ever started.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Mittenvale.StandIns;

/// <summary>
/// The publisher's services, on a loopback port of this machine: the ad service with its queues, creatives, impression and click
/// addresses, the impression records, the connectivity probe and the policy pages. What it is sent is kept in publisher.jsonl.
/// </summary>
sealed class LocalPublisher : IDisposable
{
    /// <summary>
    /// 64 &lt;&lt; 10 is 65,536 bytes. Kestrel rejects a larger body.
    /// </summary>
    const long MostRequestBytes = 64 << 10;

    /// <summary>
    /// How long Dispose waits at each of its two steps, so at most about ten seconds in all.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly Run run;
    readonly PublisherLedger ledger;
    readonly AdQueueAnswer queues;
    /// <summary>
    /// Holds the task and not its result, so callers who come while the server is starting await
    /// the same start and no second server is made.
    /// </summary>
    readonly Lazy<Task<(WebApplication App, Uri Root)>> started;

    public LocalPublisher(Run run)
    {
        (this.run, ledger) = (run, new PublisherLedger(run));
        queues = new AdQueueAnswer(run.Content);
        // Making the server takes a while, and the first request may come from the main thread, which has none to spare.
        started = new(() => Task.Run(Start));
    }

    /// <summary>The address under which it serves everything. The first call starts it.</summary>
    public async Task<Uri> StartAsync() => (await started.Value).Root;

    public void Dispose()
    {
        // Looking at IsValueCreated first keeps Dispose from starting a server merely to stop it.
        if (!started.IsValueCreated || !started.Value.Wait(Patience)) return;
        started.Value.Result.App.DisposeAsync().AsTask().Wait(Patience);
    }

    async Task<(WebApplication, Uri)> Start()
    {
        // The empty builder brings no server and no routing, so both are added by hand below.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options =>
        {
            // Port 0 lets the system pick a free port, so two running games do not collide. The
            // number is known only once the server has started.
            options.Listen(IPAddress.Loopback, 0);
            options.Limits.MaxRequestBodySize = MostRequestBytes;
        });
        builder.Services.AddRoutingCore();
        var app = builder.Build();
        Map(app);
        await app.StartAsync();

        // Must follow StartAsync, which fills in the real port. Single holds because there is
        // exactly one Listen call above.
        string root = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        run.Journal.Info($"The publisher's services answer at {root}.");
        return (app, new Uri(root + "/"));
    }

    void Map(WebApplication app)
    {
        // Paths are matched without regard to the host: PublisherRoute drops the public host name,
        // so the paths of all the publisher's hosts share this one table and must not clash.
        app.UseRouting();
        app.MapPost("/api/queue", AnswerQueue);
        app.MapPost("/api/event", KeepDisplayEvent);
        // The double star takes the rest of the path, slashes included. The handler does not look
        // at it.
        app.MapPost("/send-data/{**mediation}", KeepImpressionRecord);
        app.MapGet("/impression/{slug}/{unit}", CountImpression);
        app.MapGet("/click/{slug}/{unit}", FollowClick);
        app.MapGet("/creatives/{slug}/{file}", SendCreative);
        app.MapGet("/creatives/{page}.html", context => Send(context, PublisherPages.HostPage, "text/html"));
        app.MapGet("/test/banner.html", context => Send(context, PublisherPages.HostPage, "text/html"));
        app.MapGet("/details", SendStorePage);
        app.MapGet("/privacy", context => Send(context, PublisherPages.PrivacyNotice, "text/html"));
        app.MapGet("/terms", context => Send(context, PublisherPages.TermsOfPlay, "text/html"));
        app.MapGet("/probe", context => Answer(context, HttpStatusCode.NoContent));
    }

    /// <summary>Every game of the house, in each unit that was asked for; nothing when no unit is known.</summary>
    async Task AnswerQueue(HttpContext context)
    {
        if (await ReadObject(context) is not { } request) return;
        // A missing app_id gives null, which also differs from String, so it is refused along with
        // numbers and objects.
        if (request["app_id"]?.GetValueKind() != JsonValueKind.String || request["ad_units"] is not JsonArray units)
        {
            await Refuse(context, "A queue request names its app and the ad units that it wants.");
            return;
        }

        // Kept before the answer is worked out, so requests that end in No Content are on record
        // too.
        ledger.Keep("queue", request);
        // An element that is no string becomes a name that For leaves out, so a request for
        // "banner" and 5 is answered with banner alone.
        string[] wanted = [.. units.Select(unit => unit?.GetValueKind() == JsonValueKind.String ? (string)unit! : "")];
        if (queues.For((string)request["app_id"]!, wanted) is not { } answer) await Answer(context, HttpStatusCode.NoContent);
        else await context.Response.WriteAsync(answer.ToJsonString());
    }

    async Task KeepDisplayEvent(HttpContext context)
    {
        if (await ReadObject(context) is not { } displayEvent) return;
        ledger.Keep("display", displayEvent);
        await context.Response.WriteAsync("{}");
    }

    async Task KeepImpressionRecord(HttpContext context)
    {
        if (await ReadObject(context) is not { } record) return;
        ledger.Keep("record", record);
        await context.Response.WriteAsync("""{"status": "ok", "message": ""}""");
    }

    Task CountImpression(HttpContext context)
    {
        // An unknown slug is answered with Not Found and leaves no record. The unit is recorded as
        // it stands in the path, unchecked.
        if (GameOf(context) is not { } game) return Answer(context, HttpStatusCode.NotFound);
        ledger.Keep("impression", new JsonObject { ["app_id"] = game.Id, ["unit"] = (string?)context.GetRouteValue("unit") });
        return Answer(context, HttpStatusCode.OK);
    }

    /// <summary>To the store's web page of the game, which the SDK turns into a link for the store's app.</summary>
    Task FollowClick(HttpContext context)
    {
        if (GameOf(context) is not { } game) return Answer(context, HttpStatusCode.NotFound);
        ledger.Keep("click", new JsonObject { ["app_id"] = game.Id, ["unit"] = (string?)context.GetRouteValue("unit") });
        // The target is the store's public address, not this server's. PublisherHandler routes it
        // back here, to /details.
        context.Response.Redirect(PublisherPages.StorePageOf(game));
        return Task.CompletedTask;
    }

    Task SendCreative(HttpContext context)
    {
        // PathOf gives a path only for a file name on its fixed list that the content holds;
        // anything else is Not Found.
        if (GameOf(context) is not { } game || queues.PathOf(game, (string?)context.GetRouteValue("file")) is not { } path)
            return Answer(context, HttpStatusCode.NotFound);
        context.Response.ContentType = AdQueueAnswer.ContentTypeOf(path);
        return context.Response.SendFileAsync(path);
    }

    /// <summary>
    /// The id must match exactly: example.mittenvale.puddlehop gives the page of Puddle Hop, and a
    /// missing id gives Not Found.
    /// </summary>
    Task SendStorePage(HttpContext context) =>
        Array.Find(SisterGame.All, game => game.Id == context.Request.Query["id"]) is { } game
            ? Send(context, PublisherPages.StorePage(game), "text/html")
            : Answer(context, HttpStatusCode.NotFound);

    static SisterGame? GameOf(HttpContext context) => SisterGame.Find((string?)context.GetRouteValue("slug") ?? "");

    /// <summary>The body as a JSON object; otherwise the request has already been refused.</summary>
    static async Task<JsonObject?> ReadObject(HttpContext context)
    {
        // Malformed or empty input throws, while valid JSON of another kind, such as [1] or null,
        // fails the type test. Both end at the refusal below, so a caller that gets null must
        // return without writing.
        try
        {
            if (await JsonNode.ParseAsync(context.Request.Body) is JsonObject body) return body;
        }
        catch (JsonException)
        {
        }
        await Refuse(context, "The body must be a JSON object.");
        return null;
    }

    static Task Refuse(HttpContext context, string reason)
    {
        // The status has to be set before the body is written, as the first write sends the
        // headers.
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        return context.Response.WriteAsync(new JsonObject { ["status"] = "error", ["message"] = reason }.ToJsonString());
    }

    static Task Answer(HttpContext context, HttpStatusCode status)
    {
        context.Response.StatusCode = (int)status;
        return Task.CompletedTask;
    }

    static Task Send(HttpContext context, string text, string contentType)
    {
        context.Response.ContentType = contentType + "; charset=utf-8";
        return context.Response.WriteAsync(text);
    }
}
