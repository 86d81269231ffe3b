using System.Net.Http.Headers;

namespace Kestrune.Engine;

/// <summary>HTTP for step routines: <c>var call = Http.Get(url); yield return call.Finished;</c></summary>
public static class Http
{
    public const int TimeoutSeconds = 15;
    private const int MaxAnswerBytes = 4 << 20;

    private static HttpClient client = CreateClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });
    private static int inFlight;

    /// <summary>Whether any request is still on its way. A simulated clock stands still meanwhile.</summary>
    public static bool IsBusy => Volatile.Read(ref inFlight) > 0;

    /// <summary>Sends all further requests through another handler, such as one that makes some of them fail.</summary>
    public static void UseHandler(HttpMessageHandler handler) => client = CreateClient(handler);

    public static HttpCall Get(string url, string? bearer = null) => Begin(HttpMethod.Get, url, null, bearer);

    public static HttpCall Post(string url, IEnumerable<KeyValuePair<string, string>> form, string? bearer = null) =>
        Begin(HttpMethod.Post, url, new FormUrlEncodedContent(form), bearer);

    private static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler) { Timeout = TimeSpan.FromSeconds(TimeoutSeconds), MaxResponseContentBufferSize = MaxAnswerBytes };

    private static HttpCall Begin(HttpMethod method, string url, HttpContent? content, string? bearer)
    {
        var call = new HttpCall();
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(async () =>
        {
            var (status, text) = await Exchange(method, url, content, bearer);
            Mailbox.Post(() => call.Complete(status, text));
            Interlocked.Decrement(ref inFlight);
        });
        return call;
    }

    private static async Task<(int Status, string Text)> Exchange(HttpMethod method, string url, HttpContent? content, string? bearer)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = content };
            if (bearer is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            using var response = await client.SendAsync(request);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (Exception)
        {
            // A bad address, a refused connection, a time-out: to the caller they are all the same missing answer.
            return (HttpCall.NoAnswer, "");
        }
    }
}
