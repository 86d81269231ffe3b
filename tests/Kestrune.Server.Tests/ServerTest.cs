/*
 * Starts a GameServerHost on a temporary folder before a test and takes both down afterwards.
 * xUnit creates a new instance of the class for each test and calls InitializeAsync first, so
 * Server is set by the time a test body runs. Tests act as players through NewPlayer, move time
 * with Calendar and look at the stored result with Stored or Dump.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;

namespace Kestrune.Server.Tests;

/// <summary>Gives each test a server of its own, with a calendar that stands still.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    /// <summary>
    /// The server doesn't know this key at first; a test that needs it must put it into
    /// Server.Settings.
    /// </summary>
    protected const string OperatorKey = "the-operators-key";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");

    protected GameServerHost Server { get; private set; } = null!;
    protected SimulatedCalendar Calendar { get; } = new();
    protected ConcurrentQueue<string> Log { get; } = [];
    protected string Folder => folder.FullName;

    /// <summary>How many requests the server takes before it refuses more.</summary>
    protected virtual RequestLimits Requests { get; } = new();

    /// <summary>The proxies whose forwarded addresses the server takes.</summary>
    protected virtual IReadOnlyList<IPAddress> Proxies { get; } = [];

    /// <summary>
    /// Port 0 lets the system choose a free port, so clients must take theirs from Server.Address.
    /// </summary>
    public async Task InitializeAsync() => Server = await GameServerHost.StartAsync(new ServerOptions
    {
        DataFolder = Folder,
        Port = 0,
        HostRooms = false,
        Time = Calendar,
        Log = Log.Enqueue,
        Requests = Requests,
        Proxies = Proxies,
    });

    public async Task DisposeAsync()
    {
        // The server goes first, because its open database could keep the folder from being
        // deleted. The log is checked last, so it includes the shutdown and a failure leaves no
        // folder behind.
        await Server.DisposeAsync();
        folder.Delete(recursive: true);
        Assert.DoesNotContain(Log, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    protected Task<LightClient> NewPlayer(params (string, object?)[] fields) => LightClient.CreateAsync(Server.Address, fields);

    protected Account Stored(LightClient player) => Server.ReadAccount(player.Id)!;

    /// <summary>Everything that the database holds.</summary>
    protected string Dump() => Server.Database.Read(db =>
        JsonSerializer.Serialize<object[]>([.. db.Accounts, .. db.Tanks, .. db.AccountKeys, .. db.Friendships, .. db.MailCodes]));

    protected static async Task Befriend(LightClient one, LightClient other)
    {
        // The request has to be stored before the other player can accept it.
        await one.PostAsync("/friend_request", ("idx2", other.Id));
        await other.PostAsync("/friend_accept", ("idx2", one.Id));
    }
}
