using System.Diagnostics;

namespace Kestrune.Server;

/// <summary>
/// Who is on the channel and what they are doing. Friends are told of every change, but of each player's at most once a
/// second: what changes within that second is told at its end, as it then stands, so that the last state always arrives.
/// </summary>
internal sealed class Presence(Func<int, int[]> friendsOf)
{
    public const int Offline = 0;
    public const int InMenus = 1;
    public const int OnResults = 4;

    private static readonly TimeSpan Pace = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();

    /// <summary>The players online, and those gone offline whose friends have not heard so yet.</summary>
    private readonly Dictionary<int, Player> players = [];
    private int online;

    private enum News
    {
        Chat,
        CameOnline,
        StatusChanged,
    }

    public int Count
    {
        get
        {
            lock (gate)
                return online;
        }
    }

    public int StatusOf(int id) => Find(id)?.Status ?? Offline;

    public int ModeOf(int id) => Find(id)?.Mode ?? 0;

    /// <summary>Adds a connection of the player, who is in the menus from then on.</summary>
    public void Join(int id, string name, SocketIoConnection connection)
    {
        Told? told;
        lock (gate)
        {
            if (!players.TryGetValue(id, out var player))
                players[id] = player = new Player(id);
            if (!player.Connections.Add(connection))
                return;

            online += player.Connections.Count == 1 ? 1 : 0;
            (player.Name, player.Status, player.Mode) = (name, InMenus, 0);
            told = Changed(player);
        }

        Tell(told);
    }

    /// <summary>Takes a connection away. The player goes offline with the last one.</summary>
    public void Leave(int id, SocketIoConnection connection)
    {
        Told? told;
        lock (gate)
        {
            if (Find(id) is not { } player || !player.Connections.Remove(connection) || player.Connections.Count > 0)
                return;

            online--;
            player.Status = Offline;
            told = Changed(player);
        }

        Tell(told);
    }

    /// <summary>Changes the status of a player who is online.</summary>
    public void SetStatus(int id, int status, int mode)
    {
        Told? told;
        lock (gate)
        {
            if (Find(id) is not { Connections.Count: > 0 } player)
                return;

            (player.Status, player.Mode) = (status, mode);
            told = Changed(player);
        }

        Tell(told);
    }

    public void Chat(int fromId, int toId, string msg) => Tell([toId], new { idx = fromId, type = News.Chat, msg });

    public void Emit(int id, string name, object payload) => ForConnectionsOf(id, connection => connection.Emit(name, payload));

    public void Broadcast(string name, object payload)
    {
        lock (gate)
        {
            foreach (int id in players.Keys)
                Emit(id, name, payload);
        }
    }

    public void Dismiss(int id) => ForConnectionsOf(id, connection => connection.Dismiss());

    /// <summary>
    /// What to tell the player's friends of a change, now if they heard nothing of the player in the last second; else the
    /// news is told at the end of that second.
    /// </summary>
    private Told? Changed(Player player)
    {
        if (player.Due)
            return null;
        var since = Stopwatch.GetElapsedTime(player.ToldAt);
        if (player.ToldAt == 0 || since >= Pace)
            return NewsOf(player);

        player.Due = true;
        _ = Task.Delay(Pace - since).ContinueWith(_ =>
        {
            Told? told;
            lock (gate)
            {
                player.Due = false;
                told = NewsOf(player);
            }

            try
            {
                Tell(told);
            }
            catch (ObjectDisposedException)
            {
                // The server stopped meanwhile, and there is nobody left to tell.
            }
        }, TaskScheduler.Default);
        return null;
    }

    /// <summary>How the player now stands, unless the friends know it, as told from now; lets go of a player who has gone.</summary>
    private Told? NewsOf(Player player)
    {
        object? news = player.Status == player.Heard ? null
            : player.Heard == Offline ? new { idx = player.Id, type = News.CameOnline, msg = player.Name }
            : new { idx = player.Id, type = News.StatusChanged, status = player.Status };
        if (news is not null)
            (player.Heard, player.ToldAt) = (player.Status, Stopwatch.GetTimestamp());
        if (player.Status == Offline && players.GetValueOrDefault(player.Id) == player)
            players.Remove(player.Id);
        return news is null ? null : new Told(player.Id, news);
    }

    /// <summary>Tells the friends, as they are now, outside the lock, since they are read from the database.</summary>
    private void Tell(Told? told)
    {
        if (told is (var id, var news))
            Tell(friendsOf(id), news);
    }

    private void Tell(int[] ids, object news)
    {
        foreach (int id in ids)
            Emit(id, "rcv_message", new[] { news });
    }

    private void ForConnectionsOf(int id, Action<SocketIoConnection> action)
    {
        lock (gate)
        {
            foreach (var connection in Find(id)?.Connections ?? [])
                action(connection);
        }
    }

    private Player? Find(int id)
    {
        lock (gate)
            return players.GetValueOrDefault(id);
    }

    private sealed record Told(int Id, object News);

    private sealed class Player(int id)
    {
        public int Id => id;

        /// <summary>One for each device on which the account is open.</summary>
        public HashSet<SocketIoConnection> Connections { get; } = [];

        public string Name { get; set; } = "";
        public int Status { get; set; }
        public int Mode { get; set; }

        /// <summary>What the friends were last told: the status, or offline.</summary>
        public int Heard { get; set; }

        /// <summary>When they were told it, as a timestamp; 0 before.</summary>
        public long ToldAt { get; set; }

        /// <summary>Whether they are to be told again at the end of the second.</summary>
        public bool Due { get; set; }
    }
}
