using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>Marks a random match as running, so that one which never reached its results is settled at the next launch.</summary>
public sealed class GameResult : IJsonOnDeserialized
{
    private const int NoPlacing = -1;

    /// <summary>The settlement of the battle has not been numbered yet.</summary>
    public const int Unnumbered = -1;

    /// <summary>Tanks below this rank lose no medals.</summary>
    private const int FirstRankAtRisk = 10;

    public static GameResult current = new();

    public bool bStartGame;

    /// <summary>The player's placing in a free-for-all.</summary>
    public int iRank = NoPlacing;
    public int iGameMode;
    public int iTankIndex;

    /// <summary>How many battles left running the back-end had settled when this one's settlement began.</summary>
    /// <remarks>The back-end holds the settlement only at that count, so that a launch cut off after its upload pays nothing twice.</remarks>
    public int iSettlement = Unnumbered;

    public void PlayGame(int iTankIndex, int iMode)
    {
        this.iTankIndex = iTankIndex;
        iGameMode = iMode;
        iSettlement = Unnumbered;
        bStartGame = true;
        SetRank(Global.MAX_PLAYER);
    }

    public void SetRank(int iRank)
    {
        this.iRank = iRank;
        GameData.SavedGameResult();
    }

    public void EndGame()
    {
        bStartGame = false;
        SetRank(NoPlacing);
    }

    /// <summary>Applies a battle that was left running to the downloaded records. The marker stays until the back-end holds them.</summary>
    public void CheckGame()
    {
        if (!bStartGame)
            return;

        var (stake, exp, keys) = Settlement();
        var medals = LimitLoss(stake);
        if (iGameMode == GameMode.FreeForAll && iRank == 1)
        {
            Achivement.current.m_iWin[GameMode.WinCounter(iGameMode)]++;
            GameData.SavedAchivement();
        }

        Global.iGetMedal += medals;
        Global.iGetKeys += keys;
        MyInfo.current.SetKey(keys);
        MyInfo.current.SetMedal(medals);
        TankInfo.current.SetExp(iTankIndex, exp);
        TankInfo.current.SetMedal(iTankIndex, medals);
        TankInfo.current.SetRank(iTankIndex);
        GameData.SaveTankInfo();
    }

    void IJsonOnDeserialized.OnDeserialized() => RecordCodec.Require(iTankIndex is >= 0 and < Global.MAX_TANK);

    private (int Medals, int Exp, int Keys) Settlement() => (iGameMode, iRank) switch
    {
        (GameMode.Duel, _) => (-2, 0, 0),
        (GameMode.ThreeVsThree, _) => (-4, 0, 0),
        (GameMode.FreeForAll, 1) => (6, 3, 25),
        (GameMode.FreeForAll, 2) => (4, 1, 15),
        (GameMode.FreeForAll, 3) => (0, 0, 0),
        (GameMode.FreeForAll, 4) => (-3, 0, 0),
        (GameMode.FreeForAll, 5) => (-4, 0, 0),
        (GameMode.FreeForAll, _) => (-5, 0, 0),
        (GameMode.Ball, _) => (-6, 0, 0),
        (GameMode.Capture or GameMode.Defence, _) => (-8, 0, 0),
        _ => (0, 0, 0),
    };

    private int LimitLoss(int medals)
    {
        var tank = TankInfo.current.tank[iTankIndex];
        var atRisk = tank.iRank < FirstRankAtRisk ? 0 : Math.Max(tank.iMedalCount, 0);
        return Math.Max(medals, -atRisk);
    }
}
