namespace Kestrune.Game;

// Spawning the tanks: each player their own, and the master the computer's.
public sealed partial class LauncherBoxing
{
    private const float DroneHeight = 30f;
    private const float DroneSpacing = 10f;
    private const float RightDronesLead = 30f;
    private const int LowestNumberName = 10_000_000;
    private const int NumberNameLimit = 90_000_000;

    /// <summary>The spawn point of each seat.</summary>
    public Vector3[] m_Respawn = new Vector3[Global.MAX_PLAYER];

    /// <summary>By seat, the tank that was chosen for the computer: its kind + 1, or 0 for any.</summary>
    public readonly int[] m_iAiTankSelect = new int[Global.MAX_PLAYER];

    // A friend room's seats without a player, and by seat whether the host put the computer there.
    private readonly Queue<int> m_SpaceSeat = new();
    private readonly bool[] m_bAiJoinGame = new bool[Global.MAX_PLAYER];

    /// <summary>The seats of a random room's players in the order of the player list, and after them those of the computer.</summary>
    private int[] m_iRandomSeat = [];
    private int[] m_iDronOrder = [];
    private int m_AICount;

    /// <summary>Fills the next empty seat with a computer tank; in a friend room, only if the host asked for one there.</summary>
    public void CreateAI()
    {
        var entrant = PlayerCount + m_AICount++;
        if (!Network.IsMaster || entrant >= Global.MAX_PLAYER || SeatForComputer(entrant) is not { } seat)
            return;

        var spawn = TankSpawn.ForComputer(seat, NameForComputer(seat), SetAITankLevel(seat));
        SpawnCarrier(seat, isComputer: true);
        Network.SpawnForRoom(spawn.Path, m_Respawn[seat], Facing(seat < maxPlayersPerRoom / 2), spawn.ToData());
    }

    /// <summary>The record of a computer tank for a seat, matched to the best tank in the room.</summary>
    public Tag_TankInfo SetAITankLevel(int iIndex)
    {
        var rank = Network.Players.Select(player => player.Get(PlayerProperties.Rank, 0)).DefaultIfEmpty().Max();
        var chosen = m_iAiTankSelect[iIndex] - 1;
        var kind = chosen is >= 0 and < Global.MAX_TANK ? chosen : ComputerTanks.DrawKind(MyInfo.current.Info.iTotalMedalCount);
        return ComputerTanks.Make(kind, ComputerTanks.DrawLevel(rank));
    }

    private static Quaternion Facing(bool rightwards) => Quaternion.FromEuler(0, rightwards ? 90 : -90, 0);

    /// <summary>Notes the friend lobby's empty seats, and returns the local player's.</summary>
    private int ReadSeatCards()
    {
        var lobby = LoadingFriend.Instance!;

        // Somebody who joined as the master pressed Play gets the same card on every client, with no further word from the master.
        lobby.SeatNewcomers();
        foreach (var card in lobby.m_slot.Where(card => card.IsEmpty()))
        {
            m_SpaceSeat.Enqueue(card.m_iSeatIndex);
            m_iAiTankSelect[card.m_iSeatIndex] = card.m_AISelct.m_iTankSelect;
            m_bAiJoinGame[card.m_iSeatIndex] = card.m_AISelct.m_bEnter;
        }

        return lobby.GetMySeatIndex();
    }

    private void CreatePlayer(int seat)
    {
        GameMgr.m_iMyIndex = seat;
        var spawn = new TankSpawn(seat, Network.LocalPlayer.Actor, m_strNickName, TankInfo.current.tank[SelectedKind], IsComputer: false,
            LoginInfo.current.idx, MyInfo.current.Info.iTopMedal, Global.myRegion, Global.iMyDevice);
        var rightwards = Mode switch
        {
            GameMode.Duel => m_Respawn[seat].X < m_Respawn[seat == 0 ? 1 : 0].X,
            GameMode.TwoVsTwo or GameMode.RespawnTeams => seat < 2,
            _ => Seats.IsLeftHalf(seat),
        };

        SpawnCarrier(seat, isComputer: false);
        var tank = Network.Spawn(spawn.Path, m_Respawn[seat] with { Z = PlaneZ }, Facing(rightwards), spawn.ToData());
        GameMgr.tank[seat] = tank.Get<Tank>();
        FollowCamera.Instance.SetFollowPlayer(seat);
        GameMgr.m_PlayStat = PLAYSTAT.PLAY;
        DataClient.Instance?.SetStatus(Presence.Battle, Mode);
    }

    /// <summary>In the free-for-all every tank is flown in by a drone, which must be there before it.</summary>
    private void SpawnCarrier(int seat, bool isComputer)
    {
        if (Mode != GameMode.FreeForAll)
            return;
        var offset = DroneSpacing * m_iDronOrder[seat % Seats.PerSide];
        var x = Seats.IsLeftHalf(seat)
            ? XOfMarker(Tags.LimitCamStart) + offset
            : XOfMarker(Tags.LimitCamEnd) - offset + RightDronesLead;
        Network.Spawn("Object/Dron/Dron_train", new Vector3(x, DroneHeight, PlaneZ), Facing(rightwards: true), seat, isComputer);
    }

    private int? SeatForComputer(int entrant)
    {
        if (!Global.IsFriendRoom)
            return m_iRandomSeat[entrant];
        if (!m_SpaceSeat.TryDequeue(out var seat))
            return entrant;
        return m_bAiJoinGame[seat] ? seat : null;
    }

    private string NameForComputer(int seat) => Global.IsFriendRoom
        ? $"AI_{seat + 1}"
        : DataClient.Instance?.m_AIName.ElementAtOrDefault(m_AICount) ?? $"{Dice.Range(LowestNumberName, NumberNameLimit)}";
}
