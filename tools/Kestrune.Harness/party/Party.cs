using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kestrune.Server;

namespace Kestrune.Harness;

/// <summary>A real server in a temporary folder, a room hub in memory, and any number of players stepped in lock-step.</summary>
public sealed class Party : IDisposable
{
    private static readonly TimeSpan ChannelPatience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");
    private readonly List<SimulatedPlayer> players = [];
    private readonly ConcurrentQueue<string> serverLog = [];
    private readonly List<string> pastErrors = [];
    private GameServerHost? server;
    private int launches;

    public Party(int seed = 1)
    {
        Seed = seed;
        // The hub asks for passes from the server, as the server's own does.
        var hub = new HubSettings { PassCheck = pass => server?.RoomPasses.Admits(pass) };
        Rooms = new MemoryNetwork(() => ElapsedSeconds, seed, hub);
        StartServer();
    }

    /// <summary>Raised after each frame of all players.</summary>
    public event Action? Stepped;

    public int Seed { get; }

    public GameServerHost Server => server ?? throw new InvalidOperationException("The server is stopped.");

    public Uri ServerAddress { get; private set; } = null!;

    public IReadOnlyCollection<string> ServerLog => serverLog;

    /// <summary>The rooms' network, with its delay and loss.</summary>
    public MemoryNetwork Rooms { get; }

    public SimulatedCalendar Calendar { get; } = new();

    public IReadOnlyList<SimulatedPlayer> Players => players;

    public long Frame { get; private set; }

    public double ElapsedSeconds => (double)Frame / Clock.FramesPerSecond;

    /// <summary>Whether errors that players log only add to <see cref="Errors"/>. Otherwise they throw.</summary>
    public bool ToleratesErrors { get; init; }

    public IEnumerable<string> Errors => pastErrors.Concat(players.SelectMany(player => player.Errors));

    /// <summary>Starts the game for a profile, which finds what it stored in an earlier run. The title comes with the next frame.</summary>
    public SimulatedPlayer Launch(string profile)
    {
        var player = new SimulatedPlayer(this, profile, Path.Combine(folder.FullName, "profiles", profile), Seed * 1000 + ++launches);
        players.Add(player);
        return player;
    }

    public void StopServer()
    {
        var stopping = server;
        server = null;
        if (stopping is not null)
            Task.Run(() => stopping.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    /// <summary>Starts the server again, with the same data and address.</summary>
    public void StartServer()
    {
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(folder.FullName, "server"),
            Port = ServerAddress?.Port ?? 0,
            HostRooms = false,
            Time = Calendar,
            Log = serverLog.Enqueue,
        };
        server = Task.Run(() => GameServerHost.StartAsync(options)).GetAwaiter().GetResult();
        ServerAddress = server.Address;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame++;
            Calendar.Advance(TimeSpan.FromSeconds(1) / Clock.FramesPerSecond);
            foreach (var player in players)
                player.StepFrame();
            Stepped?.Invoke();
        }
    }

    public void Seconds(float seconds) => Step(Frames.In(seconds));

    /// <summary>Steps until a condition holds that is asked outside the players' sandboxes.</summary>
    /// <exception cref="TimeoutException">The condition did not come true in time.</exception>
    public void Until(Func<bool> condition, float seconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Frames.Until(condition, seconds, what, () => Step());

    /// <summary>
    /// Like <see cref="Until"/>, for what comes over the event channel, whose sockets run on real time. Meanwhile the game's
    /// clock runs no faster than the real one, so that a slow answer uses up no more of the game's time than it took.
    /// </summary>
    public void UntilHeard(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long from = Frame;
        var waited = Stopwatch.StartNew();
        if (!SpinWait.SpinUntil(StepAndAsk, ChannelPatience))
            throw new TimeoutException($"Waited {ChannelPatience.TotalSeconds} s for {what}");

        bool StepAndAsk()
        {
            if (Frame - from <= waited.Elapsed.TotalSeconds * Clock.FramesPerSecond)
                Step();
            return condition();
        }
    }

    public void Dispose()
    {
        try
        {
            while (players.Count > 0)
                players[^1].Dispose();
        }
        finally
        {
            StopServer();
            folder.Delete(recursive: true);
        }
    }

    internal void Remove(SimulatedPlayer player)
    {
        if (players.Remove(player))
            pastErrors.AddRange(player.Errors);
    }
}
