namespace Kestrune.Game;

/// <summary>The tables of one scope and device filter, by slot: 0 the overall ranking, otherwise a tank kind plus one.</summary>
public sealed class tag_Ranking
{
    public const int Rows = 100;

    private const int Slots = 20;
    private const int RefetchSeconds = 60;

    /// <summary>The player's own score, and place counted from 1 (0 when unranked).</summary>
    public readonly long[] iCurScore = new long[Slots];
    public readonly long[] iMyRanking = new long[Slots];

    /// <summary>When the rows arrived, as the screen shows it.</summary>
    public readonly string?[] strUpdateTime = new string?[Slots];

    // By slot and row: name, score, country, device and player id. A row that no answer has filled has id 0.
    public readonly string?[,] strGlobalRank = new string?[Slots, Rows];
    public readonly long[,] lValue = new long[Slots, Rows];
    public readonly string?[,] region = new string?[Slots, Rows];
    public readonly int[,] device = new int[Slots, Rows];
    public readonly int[,] idx = new int[Slots, Rows];

    /// <summary>The frame until which a slot is served from here.</summary>
    public readonly long[] lWaitTime = new long[Slots];

    public void InitTime() => Array.Clear(lWaitTime);

    /// <summary>Whether a slot is due to be fetched. A yes counts as the fetch.</summary>
    public bool CheckRanking(int iType)
    {
        if (Clock.Frame < lWaitTime[iType])
            return false;

        lWaitTime[iType] = Clock.Frame + RefetchSeconds * Clock.FramesPerSecond;
        return true;
    }
}
