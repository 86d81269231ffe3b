namespace Kestrune.Game.Tests;

/// <summary>A battle on bare, level ground, in which nothing happens unless a test makes it. The first client is the master.</summary>
internal sealed class Skirmish : IDisposable
{
    public const float GroundY = 3f;
    public const float HalfWidth = 70f;

    private readonly List<(Sandbox Game, Action Step)> clients = [];
    private long frame;

    /// <param name="mode">The <see cref="GameMode"/>.</param>
    /// <param name="entrants">Each player gets a client of their own, in this order.</param>
    public Skirmish(int mode, params Entrant[] entrants) : this(entrants, mode, furnish: null)
    {
    }

    private Skirmish(Entrant[] entrants, int mode, Action<Node>? furnish)
    {
        Wire = new MemoryNetwork(() => (double)frame / Clock.FramesPerSecond, seed: 1) { Delay = 0.075, Loss = 0.02 };
        var players = entrants.Where(entrant => !entrant.IsComputer).ToArray();
        foreach (var _ in players)
            Join(mode);
        if (furnish is not null)
            SpawnArena(furnish);

        foreach (var entrant in entrants)
            this[Math.Max(Array.IndexOf(players, entrant), 0)].Do(() => Spawn(entrant));
        if (players.Length == 1)
        {
            Step(1);
            this[0].Do(() => GameMgr.MyTank!.ReadyMultiGameWithAI(1f));
        }
    }

    public MemoryNetwork Wire { get; }

    public Sandbox this[int client] => clients[client].Game;

    /// <summary>The tank of a seat, inside a client.</summary>
    public static Tank Seat(int seat) => GameMgr.tank[seat]!;

    /// <summary>A battle in which play has begun and the tanks have come to rest.</summary>
    public static Skirmish Started(int mode, params Entrant[] entrants) => Furnished(mode, null, entrants);

    /// <summary>A started battle with things on its ground, put there as an arena's template does, and with its mode's ball.</summary>
    public static Skirmish Furnished(int mode, Action<Node>? furnish, params Entrant[] entrants)
    {
        var skirmish = new Skirmish(entrants, mode, furnish);
        skirmish.Seconds(2f);
        skirmish.Everywhere(() => Assert.True(GameMgr.Instance.m_bStartGame));
        return skirmish;
    }

    /// <summary>Spawns a further computer.</summary>
    public void Add(Entrant computer) => this[0].Do(() => Spawn(computer));

    /// <summary>Plays on until a condition holds on the first client.</summary>
    public void Until(Func<bool> condition, float seconds) => StepUntil(this[0], condition, seconds);

    public void Everywhere(Action action) => clients.ForEach(client => client.Game.Do(action));

    public void Seconds(float seconds) => Step(Frames.In(seconds));

    /// <summary>Takes a client out of the room and out of the test. Those after it move up.</summary>
    public void Leave(int client)
    {
        this[client].Do(Network.Disconnect);
        this[client].Dispose();
        clients.RemoveAt(client);
    }

    public void Dispose() => clients.ForEach(client => client.Game.Dispose());

    /// <summary>Loads the battle scene and lays the ground, inside a client.</summary>
    public static void LoadScene(int mode)
    {
        (GameInfo.current.iGameMode, GameInfo.current.m_bTutorial) = (mode, false);
        Scenes.Load(SceneIndex.Battle);
        Frames.Step();

        // The launcher is kept for players who leave, but must neither find a room nor start a battle of its own.
        Stage.Find<LoadingGame>()?.Node.SetActive(false);
        LauncherBoxing.Instance!.maxPlayersPerRoom = 0;

        var ground = new Node("ground") { Layer = Layers.Land, Tag = Tags.Land, LocalPosition = new(0f, GroundY - 2f, GameMgr.PlaneZ) };
        ground.Add(new BoxCollider { Size = new(2f * HalfWidth, 4f, 8f) });
        Stage.Add(ground);
        Mark(Tags.LimitCamStart, -HalfWidth, -4f);
        Mark(Tags.LimitCamEnd, HalfWidth, -4f);
        Mark(Tags.RespawnLeft, -60f, GroundY + 2f);
        Mark(Tags.RespawnRight, 60f, GroundY + 2f);
        FollowCamera.Instance.StartCamera();
    }

    private static void Mark(string tag, float x, float y) =>
        Stage.Add(new Node(tag) { Tag = tag, LocalPosition = new(x, y, GameMgr.PlaneZ) });

    private static void Spawn(Entrant entrant)
    {
        var record = TankBaseStat.tank[entrant.Kind] with { bWakeup = entrant.IsAwakened };
        var spawn = TankSpawn.ForComputer(entrant.Seat, $"seat {entrant.Seat}", record);
        var place = new Vector3(entrant.X, GroundY + 0.5f, GameMgr.PlaneZ);
        if (entrant.IsCarried)
        {
            var facing = Quaternion.FromEuler(0f, 90f, 0f);
            Network.Spawn("Object/Dron/Dron_train", place with { Y = 30f }, facing, entrant.Seat, entrant.IsComputer);
        }

        if (entrant.IsComputer)
        {
            Network.SpawnForRoom(spawn.Path, place, Quaternion.Identity, spawn.ToData());
            return;
        }

        spawn = spawn with { IsComputer = false, Actor = Network.LocalPlayer.Actor };
        GameMgr.m_iMyIndex = entrant.Seat;
        GameMgr.m_PlayStat = PLAYSTAT.PLAY;
        FollowCamera.Instance.SetFollowPlayer(entrant.Seat);
        Network.Spawn(spawn.Path, place, Quaternion.Identity, spawn.ToData());
    }

    private void SpawnArena(Action<Node> furnish)
    {
        Everywhere(() => Catalog.AddTemplate("arena", () =>
        {
            var arena = new Node("arena").Add(new NetObject()).Node;
            furnish(arena);
            return arena;
        }));
        this[0].Do(() =>
        {
            Network.SpawnForRoom("arena", Vector3.Zero, Quaternion.Identity);
            Tank.SetMode();
        });
    }

    private void Join(int mode)
    {
        var game = new Sandbox($"client {clients.Count}", seed: clients.Count + 1);
        var (transport, isFirst) = (Wire.CreateTransport(), clients.Count == 0);
        clients.Add((game, game.Bind(() => Frames.Step())));
        game.Do(() =>
        {
            LoadScene(mode);
            Network.UseTransport(transport);
            Network.Connect("skirmish", Protocol.NoPass);
        });
        StepUntil(game, () => Network.Region is not null);
        game.Do(isFirst ? () => Network.CreateRoom(new RoomOptions("", Global.MAX_PLAYER)) : Network.JoinRandomRoom);
        StepUntil(game, () => Network.Room is not null);
    }

    private void StepUntil(Sandbox game, Func<bool> condition, float seconds = 5f)
    {
        var holds = game.Bind(condition);
        for (var waited = 0; !holds(); waited++)
        {
            Assert.True(waited < Frames.In(seconds), $"It did not happen within {seconds} s.");
            Step(1);
        }
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            frame++;
            clients.ForEach(client => client.Step());
        }

        clients.ForEach(client => client.Game.ThrowOnErrors());
    }
}

/// <summary>A tank in a <see cref="Skirmish"/>, and where it stands.</summary>
internal sealed record Entrant(int Seat, float X, int Kind = TankKind.Standard, bool IsAwakened = false, bool IsComputer = false)
{
    /// <summary>It begins under a carrier drone.</summary>
    public bool IsCarried { get; init; }
}
