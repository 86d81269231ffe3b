namespace Kestrune.Server;

/// <summary>The server of one data folder on this machine: the one that is already running, or else one inside this process.</summary>
/// <remarks>
/// A running server is found through its folder and not by its port, which may be held by a server with other accounts:
/// that one would not know the player, and the game would replace the account.
/// </remarks>
public sealed class LocalServer(Uri address, GameServerHost? own) : IAsyncDisposable
{
    private const int FindAttempts = 100;
    private static readonly TimeSpan FindPause = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(2);

    public Uri Address => address;

    /// <summary>Null when the server belongs to another process.</summary>
    public GameServerHost? Own => own;

    /// <summary>Takes any free port when the one asked for is taken.</summary>
    /// <exception cref="ServerStartException">No server could be started or found.</exception>
    public static async Task<LocalServer> StartOrJoinAsync(ServerOptions options)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                var host = await GameServerHost.StartAsync(options).ConfigureAwait(false);
                return new LocalServer(host.Address, host);
            }
            catch (ServerStartException refused) when (refused.Problem == StartProblem.PortTaken && options.Port != 0)
            {
                options = options with { Port = 0 };
            }
            catch (ServerStartException refused) when (refused.Problem == StartProblem.FolderInUse && attempt < FindAttempts)
            {
                if (await FindAsync(options.DataFolder).ConfigureAwait(false) is { } running)
                    return new LocalServer(running, null);

                // The folder's owner is still starting, or just stopping.
                await Task.Delay(FindPause).ConfigureAwait(false);
            }
        }
    }

    public ValueTask DisposeAsync() => own?.DisposeAsync() ?? ValueTask.CompletedTask;

    private static async Task<Uri?> FindAsync(string dataFolder)
    {
        try
        {
            if (File.ReadAllText(DataFolder.AddressFileIn(dataFolder)).Split(' ') is not [var text, var instanceId])
                return null;

            var address = new Uri(text);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbeTimeout };
            string answer = await http.GetStringAsync(new Uri(address, StatusRequests.ProbePath)).ConfigureAwait(false);
            return answer.Contains(instanceId, StringComparison.Ordinal) ? address : null;
        }
        catch (Exception fault) when (fault is IOException or UriFormatException or HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }
}
