using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;

namespace Kestrune.Game.Tests;

/// <summary>A tap on one player's requests: it counts them, and can answer some paths in the server's place.</summary>
internal sealed class BackendLine
{
    private const string Lost = "lost";

    private readonly ConcurrentQueue<string> paths = [];
    private readonly ConcurrentDictionary<string, string?> answers = [];
    private readonly ConcurrentDictionary<string, TimeSpan> refusals = [];

    public BackendLine(SimulatedPlayer player) => player.Do(Installing(new Tap(paths, answers, refusals)));

    public int CountOf(string path) => paths.Count(asked => asked == path);

    public void Answer(string path, string text) => answers[path] = text;

    public void Break(string path) => answers[path] = null;

    /// <summary>
    /// Lets a path's requests reach the server, and their answers go missing. A refusal for a moment still reaches the game:
    /// the server did nothing, so there is no answer to lose, and the game sends the request again.
    /// </summary>
    public void LoseAnswers(string path) => answers[path] = Lost;

    /// <summary>Turns a path's requests away for a moment, with 429 and a "Retry-After", as the server does when it has no room.</summary>
    public void Refuse(string path, TimeSpan pause) => refusals[path] = pause;

    public void Mend(string path)
    {
        answers.TryRemove(path, out _);
        refusals.TryRemove(path, out _);
    }

    private static Action Installing(HttpMessageHandler handler) => () => Http.UseHandler(handler);

    private sealed class Tap(
        ConcurrentQueue<string> paths, ConcurrentDictionary<string, string?> answers, ConcurrentDictionary<string, TimeSpan> refusals)
        : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            paths.Enqueue(path);
            if (refusals.TryGetValue(path, out var pause))
                return new(HttpStatusCode.TooManyRequests) { Headers = { RetryAfter = new RetryConditionHeaderValue(pause) } };
            if (!answers.TryGetValue(path, out var text))
                return await base.SendAsync(request, cancellationToken);
            if (text == Lost)
            {
                var answer = await base.SendAsync(request, cancellationToken);
                if (IsRefusal(answer))
                    return answer;
                answer.Dispose();
            }

            return text is null or Lost ? new(HttpStatusCode.BadGateway) : new(HttpStatusCode.OK) { Content = new StringContent(text) };
        }

        private static bool IsRefusal(HttpResponseMessage answer) =>
            answer.StatusCode is HttpStatusCode.TooManyRequests or HttpStatusCode.ServiceUnavailable
            && answer.Headers.RetryAfter is not null;
    }
}
