using Kestrune.Server;

namespace Kestrune.Game.Tests;

public sealed class MatchmakingTests : IDisposable
{
    private readonly Party party = new();

    public MatchmakingTests() => (party.Rooms.Delay, party.Rooms.Loss) = (0.075, 0.02);

    public void Dispose() => party.Dispose();

    [Fact]
    public void ALonePlayerMeetsAComputerAfterTheDeadline()
    {
        var ada = Seek("ada", GameMode.Duel);
        party.Seconds(5);
        Assert.Equal(PLAYSTAT.LOBBY, ada.Ask(() => GameMgr.m_PlayStat));

        ada.Until(() => GameMgr.Instance.m_bStartGame, seconds: 7);
        party.Seconds(1);
        ada.Do(() =>
        {
            Assert.Equal((0, "Guest"), (GameMgr.m_iMyIndex, GameMgr.MyTank!.m_strName));
            Assert.True(GameMgr.tank[3]!.m_bAI);
            Assert.Matches(@"^\d{8}$", GameMgr.tank[3]!.m_strName);
            Assert.Null(LoadingGame.Instance);
            Assert.Null(Stage.Find<LogoDesc>());
        });

        // The room is closed, so the next player gets one of their own.
        var bo = Seek("bo", GameMode.Duel);
        bo.Until(() => Network.Room is not null);
        Assert.Equal(2, party.Rooms.RoomCount);
    }

    [Fact]
    public void AFullRoomStartsAtOnceAndOutlivesItsMaster()
    {
        var ada = Seek("ada", GameMode.Duel);
        party.Seconds(1);
        var bo = Seek("bo", GameMode.Duel);
        bo.Until(() => GameMgr.m_PlayStat == PLAYSTAT.PLAY, seconds: 2.5f);
        bo.Until(() => GameMgr.Instance.m_bStartGame, seconds: 3);
        Assert.Equal(Roster(ada), Roster(bo));
        Assert.Equal(3, bo.Ask(() => GameMgr.m_iMyIndex));

        ada.Wire.Unplugged = true;
        party.Seconds(3.5f);
        Assert.True(ada.Ask(() => Global.bOutGame && GameMgr.Instance.m_bGameOver));
        Assert.True(bo.Ask(() => GameMgr.tank[0] is { m_bAI: true, IsMine: true }));
    }

    [Fact]
    public void ANewMasterStartsTheBattleAndFillsTheEmptySeats()
    {
        var ada = Seek("ada", GameMode.ThreeVsThree);
        party.Seconds(1);
        var (bo, cy) = (Seek("bo", GameMode.ThreeVsThree), Seek("cy", GameMode.ThreeVsThree));
        ada.Until(() => Network.Players.Count == 3);
        ada.Press("Cancel");
        Assert.Equal(SceneIndex.Menus, ada.Ask(() => Scenes.Current));

        cy.Until(() => GameMgr.Instance.m_bStartGame, seconds: 5);
        Assert.Equal(Roster(bo), Roster(cy));
        Assert.Equal((6, 4), cy.Ask(() => (GameMgr.LiveTanks.Count(), GameMgr.LiveTanks.Count(tank => tank.m_bAI))));
        Assert.NotEqual(bo.Ask(() => GameMgr.MyTank!.m_bLeft), cy.Ask(() => GameMgr.MyTank!.m_bLeft));

        bo.Dispose();
        cy.Until(() => Network.IsMaster, seconds: 1);
    }

    [Fact]
    public void APlayerWhomTheMasterLeavesAloneStillGetsABattle()
    {
        var ada = Seek("ada", GameMode.ThreeVsThree);
        party.Seconds(1);
        var bo = Seek("bo", GameMode.ThreeVsThree);
        ada.Until(() => Network.Players.Count == 2);
        ada.Press("Cancel");
        bo.Until(() => GameMgr.Instance.m_bStartGame, seconds: 12);
    }

    [Fact]
    public void AForcedReconnectReachesARoom()
    {
        var ada = Seek("ada", GameMode.Duel);
        ada.Until(() => Network.Room is not null);
        Assert.True(ada.Ask(() => LauncherBoxing.Instance!.Connect(bForce: true)));
        ada.Until(() => Network.Room is not null, seconds: 2);
        Assert.Equal(SceneIndex.Battle, ada.Ask(() => Scenes.Current));
    }

    /// <summary>Each time with a pass of its own, whose place its connection gives back when the player cancels.</summary>
    [Fact]
    public void APlayerWhoPressesPlayAndCancelsAgainAndAgainGetsInEveryTime()
    {
        var ada = party.Launch("ada").Establish();
        var began = party.ElapsedSeconds;
        for (var attempt = 0; attempt < 12; attempt++)
        {
            ada.Play().Until(() => Network.Room is not null, seconds: 3);
            ada.Press("Cancel");
            ada.ReachHub();
        }

        Assert.InRange(party.ElapsedSeconds - began, 0, RoomPasses.LifetimeSeconds);
    }

    /// <summary>While the server has no place in the rooms for the account, the game says so, waits, and then gets in by itself.</summary>
    [Fact]
    public void APlayerWithNoPlaceInTheRoomsIsToldSoAndGetsInOnceThereIsOne()
    {
        var ada = party.Launch("ada").Establish();
        var line = new BackendLine(ada);
        line.Refuse("/room_pass", TimeSpan.FromSeconds(20));
        ada.Play();
        var waiting = ada.Ask(() => LocalizationManager.GetValue("ROOM_WAIT_PLACE"));
        ada.Until(() => Interface.Shows(waiting), seconds: 3);

        party.Seconds(25);
        Assert.True(ada.Ask(() => Scenes.Current == SceneIndex.Battle && Interface.Shows(waiting)));
        Assert.InRange(line.CountOf("/room_pass"), 2, 3);

        line.Mend("/room_pass");
        ada.Until(() => Network.Room is not null, seconds: 21);
        Assert.False(ada.Ask(() => Interface.Shows(waiting)));
    }

    /// <summary>
    /// The game dials the hub where the answer to its pass names it, as a server behind a proxy names its own, and, where an
    /// older server's answer names none, at its server's host and port.
    /// </summary>
    [Fact]
    public void TheGameDialsTheHubThatThePassNamesAndElseItsServer()
    {
        string settings = party.Server.Settings.Path;
        party.StopServer();
        File.WriteAllText(settings, """{ "Rooms": { "Endpoint": "rooms.example.org:4000" } }""");
        party.StartServer();
        var ada = Seek("ada", GameMode.Duel);
        ada.Until(() => Network.Room is not null, seconds: 3);
        Assert.Equal(new Uri("http://rooms.example.org:4000/"), ada.Wire.Server);

        var bo = party.Launch("bo").Establish();
        new BackendLine(bo).Answer("/room_pass", $$"""[{"pass":"{{party.Server.RoomPasses.Issue(accountId: 1)}}"}]""");
        bo.Play().Until(() => Network.Room is not null, seconds: 3);
        Assert.Equal(party.ServerAddress, bo.Wire.Server);
    }

    [Fact]
    public void WithoutAServerThePlayerIsBackInTheMenus()
    {
        var ada = Seek("ada", GameMode.Duel);
        ada.Wire.Unplugged = true;
        ada.Until(() => Scenes.Current == SceneIndex.Menus, seconds: 12);
    }

    /// <param name="lines">Typed after a second player has come; "bo:" marks a line of that player, who is not the master.</param>
    /// <param name="putOff">The seconds by which the start is put off.</param>
    [Theory]
    [InlineData(new[] { "/w", "/w", "/w", "/w", "/w" }, 60)]
    [InlineData(new[] { "/w", "/W", "/w ", "bo:/w", "/w" }, 40)]
    public void TheMastersWaitCommandPutsOffTheFillAtMostThreeTimes(string[] lines, int putOff)
    {
        var (ada, bo) = (party.Launch("ada").Establish(), party.Launch("bo").Establish());
        ada.Play(GameMode.ThreeVsThree).Until(() => Network.Room is not null);
        var joined = ada.Ask(() => Clock.Seconds);

        // Alone, the command is refused without being counted.
        ada.Press("Line");
        ada.Type("/w");
        ada.Tap(Key.Enter);
        Assert.Equal("", ada.Ask(() => TextField.Focused?.Text));

        bo.Play(GameMode.ThreeVsThree);
        ada.Until(() => Network.Players.Count == 2);
        foreach (var line in lines)
        {
            var (speaker, text) = line.StartsWith("bo:", StringComparison.Ordinal) ? (bo, line[3..]) : (ada, line);
            speaker.Press("Line");
            speaker.Type(text);
            speaker.Press("Send");
            party.Seconds(1.1f);
        }

        // Neither reads a word of it, since a quick match shows no chat; both wait for the master's later deadline.
        foreach (var player in new[] { ada, bo })
            Assert.False(player.Ask(ShowsChat));
        ada.Until(() => GameMgr.m_PlayStat == PLAYSTAT.PLAY, seconds: putOff + 20);
        Assert.InRange(ada.Ask(() => Clock.Seconds) - joined, putOff + 4, putOff + 12 + 2);
        bo.Until(() => GameMgr.Instance.m_bStartGame, seconds: 3);
    }

    /// <summary>Whether a player's line or a reply to the wait command is on the screen.</summary>
    private static bool ShowsChat()
    {
        string[] replies = [.. new[] { "WAITTIME_ADD", "WAITTIME_LIMIT", "WAITTIME_WARNING" }.Select(LocalizationManager.GetValue)];
        return Interface.Labels().Any(label => label.Text.Contains("] /") || replies.Any(label.Text.Contains));
    }

    private static string Roster(SimulatedPlayer player) => player.Ask(() =>
        $"{GameMgr.Instance.m_iBackground}: {string.Join(", ", GameMgr.tank.Select(tank => (tank?.m_iActorNumber, tank?.m_iTankType)))}");

    /// <summary>A player with an account who goes straight to the wait screen, from menus that are left empty.</summary>
    private SimulatedPlayer Seek(string profile, int mode)
    {
        var player = party.Launch(profile);
        var account = Task.Run(() => LightClient.CreateAsync(party.ServerAddress)).GetAwaiter().GetResult();
        var (id, key) = (account.Id, account.Secret);
        player.Do(() =>
        {
            (LoginInfo.current.idx, LoginInfo.current.memberid) = (id, key);
            (GameInfo.current.iGameMode, GameInfo.current.m_bTutorial) = (mode, false);
            Scenes.Add(SceneIndex.Menus, new Scene(_ => { }));
            Scenes.Load(SceneIndex.Battle);
        });
        return player;
    }
}
