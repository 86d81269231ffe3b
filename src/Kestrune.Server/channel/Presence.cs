namespace Kestrune.Server;

/// <summary>Who is on the channel and what they are doing. Friends are told of every change.</summary>
internal sealed class Presence
{
    public const int Offline = 0;
    public const int InMenus = 1;
    public const int OnResults = 4;

    private readonly Lock gate = new();
    private readonly Dictionary<int, Player> players = [];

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
                return players.Count;
        }
    }

    public int StatusOf(int id) => Find(id)?.Status ?? Offline;

    public int ModeOf(int id) => Find(id)?.Mode ?? 0;

    public void Join(GameDb db, Account account, SocketIoConnection connection)
    {
        int[] friends = [.. db.FriendIdsOf(account.Id)];
        lock (gate)
        {
            if (!players.TryGetValue(account.Id, out var player))
                players[account.Id] = player = new Player();
            if (!player.Connections.Add(connection))
                return;

            player.Status = InMenus;
            Tell(friends, new { idx = account.Id, type = News.CameOnline, msg = Account.ShownName(account.Nickname) });
        }
    }

    /// <summary>Takes a connection away. The player goes offline with the last one.</summary>
    public void Leave(GameDb db, int id, SocketIoConnection connection)
    {
        int[] friends = [.. db.FriendIdsOf(id)];
        lock (gate)
        {
            if (Find(id) is not { } player || !player.Connections.Remove(connection) || player.Connections.Count > 0)
                return;

            players.Remove(id);
            Tell(friends, new { idx = id, type = News.StatusChanged, status = Offline });
        }
    }

    /// <summary>Changes the status of a player who is online.</summary>
    public void SetStatus(GameDb db, int id, int status, int mode)
    {
        int[] friends = [.. db.FriendIdsOf(id)];
        lock (gate)
        {
            if (Find(id) is not { } player)
                return;

            (player.Status, player.Mode) = (status, mode);
            Tell(friends, new { idx = id, type = News.StatusChanged, status });
        }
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

    private sealed class Player
    {
        /// <summary>One for each device on which the account is open.</summary>
        public HashSet<SocketIoConnection> Connections { get; } = [];

        public int Status { get; set; }
        public int Mode { get; set; }
    }
}
