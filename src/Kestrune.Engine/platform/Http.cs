using System.Net;
using System.Net.Http.Headers;

namespace Kestrune.Engine;

/// <summary>HTTP for step routines: <c>var call = Http.Get(url); yield return call.Finished;</c></summary>
/// <remarks>
/// A request that the server turns away for a moment, with 429 or 503 and a "Retry-After" in seconds, is sent again after that
/// pause and a little more, as long as its patience lasts: such a refusal comes before the server does anything, so the request
/// keeps its meaning.
/// </remarks>
public static class Http
{
    public const int TimeoutSeconds = 15;

    /// <summary>The patience for a request on the heels of a time-out, so that retries do not multiply the wait.</summary>
    private const int RetryTimeoutSeconds = 2;

    /// <summary>How long after a time-out a request still counts as its retry.</summary>
    private const int RetryWindowFrames = 2 * Clock.FramesPerSecond;

    private const int MaxAnswerBytes = 4 << 20;

    private static HttpClient client = CreateClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });
    private static int inFlight;
    private static long impatientUntilFrame;

    /// <summary>Counts the resets, so that an answer to a request sent before one is dropped.</summary>
    private static int era;

    /// <summary>The clock that measures a request's patience.</summary>
    internal static TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Whether any request is still on its way. A simulated clock stands still meanwhile.</summary>
    public static bool IsBusy => Volatile.Read(ref inFlight) > 0;

    /// <summary>Sends all further requests through another handler, such as one that makes some of them fail.</summary>
    public static void UseHandler(HttpMessageHandler handler) => client = CreateClient(handler);

    public static HttpCall Get(string url, string? bearer = null) => Begin(HttpMethod.Get, url, () => null, bearer);

    public static HttpCall Post(string url, IEnumerable<KeyValuePair<string, string>> form, string? bearer = null)
    {
        var fields = form.ToList();
        return Begin(HttpMethod.Post, url, () => new FormUrlEncodedContent(fields), bearer);
    }

    /// <summary>
    /// How long to wait before a request that was refused with this "Retry-After" is sent again: that pause, which comes in
    /// whole seconds, and up to a second more, at random, so that requests refused together do not all come back together.
    /// </summary>
    /// <remarks>The chance is not the game's, whose dice replay a battle alike only if nothing else draws from them.</remarks>
    public static TimeSpan PauseAfter(TimeSpan retryAfter) => retryAfter + TimeSpan.FromSeconds(Random.Shared.NextDouble());

    /// <summary>Forgets the last time-out, as the frame count starts again, and the requests still on their way.</summary>
    internal static void Reset()
    {
        impatientUntilFrame = 0;
        era++;
    }

    private static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxAnswerBytes };

    private static HttpCall Begin(HttpMethod method, string url, Func<HttpContent?> content, string? bearer)
    {
        var call = new HttpCall();
        var sentIn = era;
        var patience = TimeSpan.FromSeconds(Clock.Frame < impatientUntilFrame ? RetryTimeoutSeconds : TimeoutSeconds);
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(async () =>
        {
            using var deadline = new CancellationTokenSource(patience, Time);
            void HeldBack(TimeSpan? pause) => Mailbox.Post(() =>
            {
                if (sentIn == era)
                    call.HoldBack(pause);
            });
            var (status, text) = await ExchangeAsync(method, url, content, bearer, patience, HeldBack, deadline.Token);
            var hasTimedOut = status == HttpCall.NoAnswer && deadline.IsCancellationRequested;
            Mailbox.Post(() =>
            {
                if (sentIn != era)
                    return;
                impatientUntilFrame = hasTimedOut ? Clock.Frame + RetryWindowFrames : 0;
                call.Complete(status, text);
            });
            Interlocked.Decrement(ref inFlight);
        });
        return call;
    }

    /// <summary>Sends the request, and again after each moment's refusal whose pause ends within the patience.</summary>
    /// <param name="heldBack">Told of each refusal's pause, and of null once the request is sent again.</param>
    private static async Task<(int Status, string Text)> ExchangeAsync(
        HttpMethod method, string url, Func<HttpContent?> content, string? bearer, TimeSpan patience, Action<TimeSpan?> heldBack,
        CancellationToken deadline)
    {
        long start = Time.GetTimestamp();
        while (true)
        {
            var (status, text, retryAfter) = await SendAsync(method, url, content(), bearer, deadline);
            if (retryAfter is null)
                return (status, text);
            heldBack(retryAfter);
            var wait = PauseAfter(retryAfter.Value);
            if (Time.GetElapsedTime(start) + wait >= patience)
                return (status, text);
            try
            {
                await Task.Delay(wait, Time, deadline);
                heldBack(null);
            }
            catch (OperationCanceledException)
            {
                heldBack(null);
                return (HttpCall.NoAnswer, "");
            }
        }
    }

    /// <returns>The status and text, and the pause that the server asked for if it refused the request for a moment.</returns>
    private static async Task<(int Status, string Text, TimeSpan? Pause)> SendAsync(
        HttpMethod method, string url, HttpContent? content, string? bearer, CancellationToken deadline)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = content };
            if (bearer is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            using var response = await client.SendAsync(request, deadline);
            bool refused = response.StatusCode is HttpStatusCode.TooManyRequests or HttpStatusCode.ServiceUnavailable;
            var pause = refused ? response.Headers.RetryAfter?.Delta : null;
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(CancellationToken.None), pause);
        }
        catch (Exception)
        {
            // A bad address, a refused connection, a time-out: to the caller they are all the same missing answer.
            return (HttpCall.NoAnswer, "", null);
        }
    }
}
