/*
 * Rewrites each request's address through PublisherRoute before passing it on, and does the same
 * for every redirect that it follows. The inner handler must not follow redirects itself, or their
 * targets would skip that routing.
 */
using System.Net;

namespace Mittenvale.StandIns;

/// <summary>Sends each request for one of the publisher's addresses to the publisher, and follows redirects the same way.</summary>
sealed class PublisherHandler(PublisherRoute publisher, bool followsRedirects) : DelegatingHandler
{
    const int MostRedirects = 10;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        for (int redirects = 0; ; redirects++)
        {
            // The public address is kept, because RequestUri is overwritten with the routed one
            // and a relative Location must be joined to the public host.
            var address = request.RequestUri!;
            request.RequestUri = await publisher.ResolveAsync(address);
            var response = await base.SendAsync(request, cancellation);
            // With redirects counted from 0, up to ten are followed, and the eleventh response is
            // returned even if it is a redirect.
            if (!followsRedirects || redirects == MostRedirects || !IsRedirect(response.StatusCode)
                || response.Headers.Location is not { } location)
            {
                return response;
            }

            response.Dispose();
            request = Redirected(request, new Uri(address, location), response.StatusCode);
        }
    }

    static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>As browsers do: only the last two kinds keep the method and the body.</summary>
    static HttpRequestMessage Redirected(HttpRequestMessage request, Uri location, HttpStatusCode status)
    {
        // A POST answered with 302 goes on as a GET without a body; with 307 it stays a POST with
        // its content. Request headers are not carried over.
        bool keepsMethod = status is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
        return new HttpRequestMessage(keepsMethod ? request.Method : HttpMethod.Get, location)
        {
            Content = keepsMethod ? request.Content : null,
        };
    }
}
