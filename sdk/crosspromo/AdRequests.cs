using System.Net;

namespace Dediviro.CrossPromo;

/// <summary>The ways out to addresses that a server has named. A transport failure is an <see cref="HttpRequestException"/>.</summary>
static class AdRequests
{
    /// <summary>A longer answer counts as a transport failure, so that an endless one cannot fill the memory.</summary>
    const int LongestAnswer = 4 << 20;

    /// <summary>A GET whose body is never read.</summary>
    public static async Task<Answer> Visit(Uri address, bool followsRedirects = true)
    {
        using var client = Run.Current.Service<IHttp>().CreateClient(followsRedirects);
        using var response = await InTime(client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead));
        return new Answer(response.StatusCode, response.Headers.Location, Body: "");
    }

    public static async Task<Answer> Post(Uri address, HttpContent body)
    {
        using var client = Run.Current.Service<IHttp>().CreateClient();
        client.MaxResponseContentBufferSize = LongestAnswer;
        using var response = await InTime(client.PostAsync(address, body));
        return new Answer(response.StatusCode, response.Headers.Location, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A server that takes longer than the client waits has not answered at all.</summary>
    static async Task<HttpResponseMessage> InTime(Task<HttpResponseMessage> sending)
    {
        try
        {
            return await sending;
        }
        catch (TaskCanceledException error) when (error.InnerException is TimeoutException)
        {
            throw new HttpRequestException(error.Message, error);
        }
    }

    /// <summary>Hands the address to the system, if it is a web page or a store page.</summary>
    public static bool TryOpen(string? address)
    {
        if (string.IsNullOrEmpty(address)) return false;
        if (IOpener.AsPage(address) is null)
        {
            Log.WarningFormat("[cp] '{0}' is neither a web page nor a store page, and is not opened.", address);
            return false;
        }
        Run.Current.Service<IOpener>().Open(address);
        return true;
    }

    /// <param name="Status">0 when there was no response.</param>
    public readonly record struct Answer(HttpStatusCode Status, Uri? Location, string Body)
    {
        public bool IsSuccess => (int)Status is >= 200 and < 300;
    }
}
