using System.Collections.Concurrent;
using System.Net;

namespace Kestrune.Game.Tests;

/// <summary>A tap on one player's requests: it counts them, and can answer some paths in the server's place.</summary>
internal sealed class BackendLine
{
    private readonly ConcurrentQueue<string> paths = [];
    private readonly ConcurrentDictionary<string, string?> answers = [];

    public BackendLine(SimulatedPlayer player) => player.Do(Installing(new Tap(paths, answers)));

    public int CountOf(string path) => paths.Count(asked => asked == path);

    public void Answer(string path, string text) => answers[path] = text;

    public void Break(string path) => answers[path] = null;

    public void Mend(string path) => answers.TryRemove(path, out _);

    private static Action Installing(HttpMessageHandler handler) => () => Http.UseHandler(handler);

    private sealed class Tap(ConcurrentQueue<string> paths, ConcurrentDictionary<string, string?> answers)
        : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            paths.Enqueue(path);
            return answers.TryGetValue(path, out var text)
                ? new(text is null ? HttpStatusCode.BadGateway : HttpStatusCode.OK) { Content = new StringContent(text ?? "") }
                : await base.SendAsync(request, cancellationToken);
        }
    }
}
