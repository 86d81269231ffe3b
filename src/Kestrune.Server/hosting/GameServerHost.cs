using System.Data.Common;
using System.Net;
using System.Text;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>A running server: requests and the channel on a TCP port, and the rooms on the UDP port of the same number.</summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private const int FreePortAttempts = 10;

    private readonly ServerState state;
    private readonly WebApplication web;
    private readonly string addressFile;

    private GameServerHost(ServerState state, ServerOptions options, WebApplication web, UdpHubHost? rooms)
    {
        this.state = state;
        this.web = web;
        Rooms = rooms;

        var listening = new UriBuilder(web.Urls.First());
        if (options.ListensEverywhere)
            listening.Host = IPAddress.Loopback.ToString();
        Address = listening.Uri;
        addressFile = DataFolder.AddressFileIn(options.DataFolder);
        DataFolder.WritePrivately(addressFile, Encoding.UTF8.GetBytes($"{Address} {state.InstanceId}"));
    }

    /// <summary>Where a game on this machine reaches the server.</summary>
    public Uri Address { get; }

    public UdpHubHost? Rooms { get; }

    /// <summary>Where the operator said that players reach the hub; null where each dials the host by which it reached the server.</summary>
    public HubEndpoint? RoomsAt => state.RoomsAt;

    /// <summary>What the hub asks of a connection; a hub of the caller's own, as in a test, asks it of the same.</summary>
    public RoomPasses RoomPasses => state.RoomPasses;
    public Database Database => state.Database;
    public SettingsFile Settings => state.SettingsFile;
    public Mailer Mail => state.Mailer;
    public int PlayersOnline => state.Presence.Count;

    /// <exception cref="ServerStartException">
    /// The folder is in use, unwritable or on a full disk, the port is taken, the settings are broken, or the database is damaged.
    /// </exception>
    public static async Task<GameServerHost> StartAsync(ServerOptions options)
    {
        try
        {
            return await StartOnDiskAsync(options).ConfigureAwait(false);
        }
        catch (Exception fault) when (DatabaseUnavailableException.IsDiskFull(fault, options.DataFolder))
        {
            throw new ServerStartException(
                StartProblem.Other, $"The disk that holds the data folder {options.DataFolder} is full; make room on it, and start again.");
        }
    }

    private static async Task<GameServerHost> StartOnDiskAsync(ServerOptions options)
    {
        var state = new ServerState(options);
        try
        {
            // The data layer takes longest to wake, so it does that beside the web server; early requests wait for it.
            state.DatabaseReady = Task.Run(() => state.Database.Prepare(options.AcceptLoss));
            return await ListenAsync(state, options).ConfigureAwait(false);
        }
        catch
        {
            await state.DatabaseReady.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            state.Dispose();
            throw;
        }
    }

    /// <summary>Changes an account directly, as tools and tests do to set up a player.</summary>
    public Task EditAccountAsync(int id, Action<Account> edit) =>
        Database.WriteAsync(db => edit(db.FindAccount(id) ?? throw new ArgumentException($"There is no account {id}.")));

    public Account? ReadAccount(int id) => Database.Read(db => db.FindAccount(id));

    public async ValueTask DisposeAsync()
    {
        File.Delete(addressFile);
        state.CloseChannels();
        await StopAsync(web, Rooms).ConfigureAwait(false);
        state.Dispose();
    }

    internal static ServerStartException PortTaken(int port) =>
        new(StartProblem.PortTaken, $"Port {port} is taken by another program; choose another with --port.");

    private static async Task<GameServerHost> ListenAsync(ServerState state, ServerOptions options)
    {
        for (int attempt = 1; ; attempt++)
        {
            var web = await WebFront.StartAsync(state, options).ConfigureAwait(false);
            state.RoomsPort = new Uri(web.Urls.First()).Port;
            UdpHubHost? rooms = null;
            try
            {
                rooms = options.HostRooms ? StartRooms(web, state, options) : null;
                await AwaitDatabaseAsync(state, options).ConfigureAwait(false);
                return new GameServerHost(state, options, web, rooms);
            }
            catch (Exception fault)
            {
                await StopAsync(web, rooms).ConfigureAwait(false);

                // A free TCP port says nothing about its UDP twin.
                bool taken = fault is ServerStartException { Problem: StartProblem.PortTaken };
                if (!taken || options.Port != 0 || attempt == FreePortAttempts)
                    throw;
            }
        }
    }

    private static UdpHubHost StartRooms(WebApplication web, ServerState state, ServerOptions options)
    {
        var settings = new HubSettings { Warn = options.Log, PassCheck = state.RoomPasses.Admits };
        int port = state.RoomsPort;
        try
        {
            web.Configuration.Bind("Rooms", settings);
            if (web.Configuration["Rooms:PassKey"] is { Length: > 0 } secret)
                state.RoomPasses.SignWith(secret);
            return new UdpHubHost(new IPEndPoint(options.Bind, port), settings);
        }
        catch (IOException)
        {
            throw PortTaken(port);
        }
        catch (Exception fault) when (fault is ArgumentException or InvalidOperationException)
        {
            throw new ServerStartException(StartProblem.Other, $"The settings of the rooms are wrong: {fault.Message}");
        }
    }

    private static async Task AwaitDatabaseAsync(ServerState state, ServerOptions options)
    {
        try
        {
            await state.DatabaseReady.ConfigureAwait(false);
        }
        catch (DbException fault) when (!DatabaseUnavailableException.IsDiskFull(fault, options.DataFolder))
        {
            throw new ServerStartException(StartProblem.Other, $"The database in {options.DataFolder} cannot be opened: {fault.Message}");
        }
        catch (DamagedDatabaseException damaged)
        {
            throw new ServerStartException(StartProblem.Other, Restoration.Advice(options, damaged));
        }
    }

    private static async Task StopAsync(WebApplication web, UdpHubHost? rooms)
    {
        rooms?.Dispose();
        await web.StopAsync().ConfigureAwait(false);
        await web.DisposeAsync().ConfigureAwait(false);
    }
}
