using System.Threading.RateLimiting;

namespace Kestrune.Server;

/// <summary>What the requests and the channel of one running server share.</summary>
internal sealed class ServerState : IDisposable
{
    private readonly ServerOptions options;
    private readonly DataFolder folder;
    private readonly CancellationTokenSource stopping = new();

    public ServerState(ServerOptions options)
    {
        this.options = options;
        folder = new DataFolder(options.DataFolder);
        try
        {
            SettingsFile = new SettingsFile(folder.Settings, options.Log);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
        Database = new Database(folder.Database, new DatabaseCopies(folder.Copies), options.Log);
        Mailer = new Mailer(folder, SettingsFile, options.Log);
        RoomPasses = new RoomPasses(() => Now);
        Repeating = new RepeatingLines(options.Time);
        Writes = options.Requests.Writes();
        Reads = options.Requests.Reads();
        ReadWork = options.Requests.ReadWork();
        Rankings = new Rankings(Database);
        Presence = new Presence(id => Database.Read(db => db.FriendIdsOf(id).ToArray()));
        Seats = new ChannelSeats(Connections.RoomyChannels);
    }

    /// <summary>Tells this run of this server from whatever else may answer on its port later.</summary>
    public string InstanceId { get; } = Guid.NewGuid().ToString("N");

    public Database Database { get; }
    public Task DatabaseReady { get; set; } = Task.CompletedTask;
    public SettingsFile SettingsFile { get; }
    public Mailer Mailer { get; }
    public Presence Presence { get; }

    /// <summary>How many connections and channels the server holds, as the process's files allow.</summary>
    public ConnectionLimits Connections { get; } = ConnectionLimits.ForThisProcess();
    public ChannelSeats Seats { get; }
    public KnownKeys Keys { get; } = new();

    /// <summary>What every write passes, a request's or a channel event's.</summary>
    public PartitionedRateLimiter<Sender?> Writes { get; }

    /// <summary>What every read passes as it comes, by its home.</summary>
    public PartitionedRateLimiter<Sender?> Reads { get; }

    /// <summary>What the work of every read passes, by whether it comes from this machine.</summary>
    public PartitionedRateLimiter<bool> ReadWork { get; }

    public Rankings Rankings { get; }

    /// <summary>The allowances of writes, of reads and of each channel's events.</summary>
    public RequestLimits Requests => options.Requests;
    public RoomPasses RoomPasses { get; }

    /// <summary>Gives back the memory that a flood left, once it is over.</summary>
    public FloodAftermath Aftermath { get; } = new();

    /// <summary>Where the operator said that players reach the room hub, read at the start; null for where each reached the server.</summary>
    public HubEndpoint? RoomsAt { get; set; }

    /// <summary>The hub's UDP port, which has the number of the server's own TCP port, from the moment that it listens.</summary>
    public int RoomsPort { get; set; }

    /// <summary>Bounds the lines of the log that come again and again.</summary>
    public RepeatingLines Repeating { get; }

    public OperatorSettings Settings => SettingsFile.Current;
    public CancellationToken Stopping => stopping.Token;

    /// <summary>In Unix seconds.</summary>
    public long Now => options.Time.GetUtcNow().ToUnixTimeSeconds();

    public void Log(string line) => options.Log(line);

    public void CloseChannels() => stopping.Cancel();

    public void Dispose()
    {
        Writes.Dispose();
        Reads.Dispose();
        ReadWork.Dispose();
        Aftermath.Dispose();
        Database.Dispose();
        folder.Dispose();
    }
}
