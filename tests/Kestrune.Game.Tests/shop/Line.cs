using System.Net;

namespace Kestrune.Game.Tests;

/// <summary>Stands between a game and the real server, counts its requests and spoils chosen ones. It is used inside a sandbox.</summary>
internal sealed class Line() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private static readonly List<string> paths = [];
    private static Func<string, Fate> fateOf = _ => Fate.Answered;

    public enum Fate
    {
        Answered,
        RequestLost,
        AnswerLost,
        Garbled,
    }

    /// <summary>Starts the count afresh, with a fate for each request's path.</summary>
    public static void Tap(Func<string, Fate>? fate = null)
    {
        fateOf = fate ?? (_ => Fate.Answered);
        paths.Clear();
        Http.UseHandler(new Line());
    }

    public static void Spoil(string path, Fate fate) => Tap(asked => asked == path ? fate : Fate.Answered);

    public static int Count(string path)
    {
        lock (paths)
            return paths.Count(asked => asked == path);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Fate fate;
        lock (paths)
        {
            paths.Add(request.RequestUri!.AbsolutePath);
            fate = fateOf(paths[^1]);
        }

        if (fate == Fate.RequestLost)
            return new(HttpStatusCode.BadGateway);
        var answer = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        return fate switch
        {
            Fate.AnswerLost => new(HttpStatusCode.GatewayTimeout),
            Fate.Garbled => new(HttpStatusCode.OK) { Content = new StringContent("<html>") },
            _ => answer,
        };
    }
}
