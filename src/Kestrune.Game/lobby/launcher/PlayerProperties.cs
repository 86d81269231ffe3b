namespace Kestrune.Game;

/// <summary>What each player tells the room about themselves and the tank they have chosen.</summary>
public static class PlayerProperties
{
    public const string Name = "name";

    /// <summary>The <see cref="TankKind"/>.</summary>
    public const string Kind = "tank";
    public const string Level = "level";
    public const string Index = "index";
    public const string Medals = "tank_medal";
    public const string Rank = "tank_rank";

    /// <summary>The player's place in the world with that kind; 0 when unranked.</summary>
    public const string Ranking = "tank_ranking";
    public const string Awakened = "tank_wakeup";

    private const int LongestName = 32;

    /// <summary>A player's name, cut short whatever they have published. Room messages arrive without what nobody types.</summary>
    public static string NameOf(Player player) => string.Concat(player.Get(Name, "").Take(LongestName));

    public static bool IsTopTen(int ranking) => ranking is >= 1 and <= 10;

    public static void Publish(string name, int kind)
    {
        var tank = TankInfo.current.tank[kind];
        Network.SetPlayerProperty(Name, name);
        Network.SetPlayerProperty(Kind, kind);
        Network.SetPlayerProperty(Level, tank.iLevel);
        Network.SetPlayerProperty(Index, 0);
        Network.SetPlayerProperty(Medals, tank.iMedalCount);
        Network.SetPlayerProperty(Rank, tank.iRank);
        Network.SetPlayerProperty(Ranking, (int)GameRanking.rank[0, 0].iMyRanking[kind + 1]);
        Network.SetPlayerProperty(Awakened, tank.bWakeup);
    }
}

/// <summary>The properties of a friend room; a random room has none.</summary>
public static class RoomProperties
{
    public const string Mode = "mode";

    /// <summary>The number of the map among its mode's; 0 for a random one.</summary>
    public const string Map = "map";
}
