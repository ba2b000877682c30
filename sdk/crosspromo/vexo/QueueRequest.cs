/*
 * Posts the queue payload up to three times and returns the text of the first successful answer.
 * TryPost turns a failed connection into an empty answer, so the loop in QueryForAdUnitsQueue can
 * decide by status alone. Bad Request and No Content end it with null, and other failures lead to
 * a pause and another try until the attempts run out.
 */
using System.Net;

namespace Dediviro.CrossPromo.Vexo;

/// <summary>The request for an app's ads, with its retries.</summary>
static class QueueRequest
{
    const int Attempts = 3, SecondsBetweenAttempts = 3;

    /// <summary>The text of the answer. None, with the reason logged, when the service has no ads to give.</summary>
    public static async Task<string?> QueryForAdUnitsQueue(Uri address, QueuePayload payload)
    {
        // One body serves all the attempts and is read again for the log of a bad request, so it
        // must stay undisposed until the method returns.
        using var body = new JsonHttpContent(payload);
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (attempt > 1) await Pause();
            Log.InfoFormat("Querying {0} on attempt {1} of {2}", address, attempt, Attempts);
            var answer = await TryPost(address, body);
            switch (answer)
            {
                case { Status: HttpStatusCode.BadRequest }:
                    Log.ErrorFormat("[vexo] Bad Request. No retry attempts will be made.\nRequest sent:{0}\nResponse received:{1}",
                        await body.ReadAsStringAsync(), answer.Body);
                    return null;
                // No Content is itself a success code, so this case has to stand before the
                // general one, which would return its body as an answer to parse.
                case { Status: HttpStatusCode.NoContent }:
                    Log.Info("[vexo] queue request was successful, but no content is available for this app.");
                    return null;
                case { IsSuccess: true }:
                    return answer.Body;
            }
            Log.WarningFormat(
                "[vexo] Could not fetch data from server on attempt {0} of {1}. Http return code: {2}. Waiting {3} seconds to retry.",
                attempt, Attempts, (int)answer.Status, SecondsBetweenAttempts);
        }
        Log.ErrorFormat("[vexo] Could not fetch queue data after {0} failed attempts.", Attempts);
        return null;
    }

    static async Task<AdRequests.Answer> TryPost(Uri address, HttpContent body)
    {
        try
        {
            return await AdRequests.Post(address, body);
        }
        catch (HttpRequestException)
        {
            // Status 0 matches no case in the loop, so this counts as a try that may be repeated.
            // Other exceptions go on to the caller.
            return default;
        }
    }

    /// <summary>Counted on the run's real-time clock. It never ends once the core has stopped.</summary>
    static Task Pause()
    {
        var over = new Promise();
        Core.EngineHost?.InvokeAfterRealtime(over.SetResult, SecondsBetweenAttempts);
        return over.Task;
    }
}
