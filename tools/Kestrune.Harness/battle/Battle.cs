namespace Kestrune.Harness;

/// <summary>One random match from the hub to the results, with a <see cref="Witness"/> on every client.</summary>
public sealed class Battle
{
    private const float LongestSeconds = 400f;
    private const int AwakenedLevel = 15;

    /// <summary>Enough medals for every mode, and to meet every kind of computer tank.</summary>
    private const int VeteranMedals = 1000;

    /// <summary>A tank rank at which the computer's tanks are old enough to be awakened.</summary>
    private const int AwakenedRank = 80;

    private readonly Party party;
    private readonly List<(SimulatedPlayer Player, Func<bool> IsOver)> entrants = [];
    private readonly double deadline;
    private readonly int arena;

    /// <summary>Brings new players into a battle, and returns when play has started for all.</summary>
    public Battle(Party party, BattleSetup setup, bool isPiloted = true)
        : this(party, setup, [.. Enumerable.Range(1, setup.Players).Select(number => Recruit(party, setup, $"Player{number}"))], isPiloted)
    {
    }

    /// <summary>Brings players who are in the hub into a battle, and returns when play has started for all.</summary>
    public Battle(Party party, BattleSetup setup, IReadOnlyList<SimulatedPlayer> players, bool isPiloted = true)
    {
        this.party = party;
        foreach (var player in players)
        {
            player.Play(setup.Mode, setup.Kind);
            player.Do(setup.RigDraws);
            player.Until(() => Network.Room is not null);
            entrants.Add((player, player.Bind(() => GameMgr.Instance is not { m_bGameOver: false })));
        }

        foreach (var player in players)
        {
            player.Until(() => GameMgr.Instance.m_bStartGame);
            player.Do(Witness.Call);
            if (isPiloted)
                player.Do(() => Pilot.TakeOver());
        }

        arena = players[0].Ask(() => GameMgr.Instance.m_iBackground);
        deadline = party.ElapsedSeconds + LongestSeconds;
    }

    public IReadOnlyList<SimulatedPlayer> Players => entrants.ConvertAll(entrant => entrant.Player);

    public bool IsOver => entrants.TrueForAll(entrant => entrant.IsOver());

    /// <exception cref="TimeoutException">The battle will not end.</exception>
    public void Step()
    {
        if (party.ElapsedSeconds > deadline)
            throw new TimeoutException($"The battle on arena {arena} is not over after {LongestSeconds} s.");
        party.Step();
    }

    /// <summary>Closes the master's game.</summary>
    public void DismissMaster()
    {
        var master = entrants.Find(entrant => entrant.Player.Ask(() => Network.IsMaster));
        entrants.Remove(master);
        master.Player.Dispose();
    }

    /// <summary>Lets the master or a guest send garbage for a while, and then closes their game.</summary>
    public void SufferVandal(bool isMaster, float seconds)
    {
        var vandal = entrants.Find(entrant => entrant.Player.Ask(() => Network.IsMaster) == isMaster);
        entrants.Remove(vandal);
        vandal.Player.Do(BreakingIn(party.Seed));
        party.Seconds(seconds);
        vandal.Player.Dispose();

        static Action BreakingIn(int seed) => () => Vandal.BreakIn(seed);
    }

    /// <summary>Plays on until everybody sees the results.</summary>
    public Findings Finish()
    {
        while (!IsOver)
            Step();
        foreach (var player in Players)
            player.Until(() => Scenes.Current == SceneIndex.Results);
        return new Findings(arena, [.. Players.Select(player => player.Ask(() => Witness.Latest!.Testimony))]);
    }

    private static SimulatedPlayer Recruit(Party party, BattleSetup setup, string name) => party.Launch(name).Establish(account =>
    {
        account.TopMedal = account.Medals = VeteranMedals;
        var tank = account.Unlock(setup.Kind ?? TankKind.Standard);
        if (setup.IsAwakened)
            (tank.Level, tank.Rank, tank.Awakened) = (AwakenedLevel, AwakenedRank, true);
    });
}
