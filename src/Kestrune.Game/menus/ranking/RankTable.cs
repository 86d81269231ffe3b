namespace Kestrune.Game;

/// <summary>Names one table of <see cref="GameRanking"/>, and reads it.</summary>
/// <param name="iTotal">0 for the world, 1 for the player's region.</param>
/// <param name="iDevice">0 for all devices, 1 for iOS, 2 for Android.</param>
/// <param name="iTankIndex">A kind of tank, or <see cref="Overall"/>.</param>
public readonly record struct RankTable(int iTotal, int iDevice, int iTankIndex)
{
    public const int Overall = -1;

    public bool IsOverall => iTankIndex == Overall;

    public string Title => IsOverall ? $"[ {LocalizationManager.GetValue("RANK_TITLE")} ]" : $"[{TankTexts.Name(iTankIndex)}]";

    public bool HasArrived => Cache.strUpdateTime[Slot] is not null;

    public string UpdateText => HasArrived ? $"{LocalizationManager.GetValue("UPDATE")}: {Cache.strUpdateTime[Slot]}" : "";

    /// <summary>The player's own standing. The place is 0 while unranked.</summary>
    public RankEntry Mine => new(
        (int)Cache.iMyRanking[Slot], LoginInfo.current.idx, GameRanking.strMyName, (int)Cache.iCurScore[Slot], Global.myRegion,
        Global.iMyDevice);

    /// <summary>The number of rows down to the last that shows a player.</summary>
    public int Length
    {
        get
        {
            var length = tag_Ranking.Rows;
            while (length > 0 && !this[length - 1].IsListed)
                length--;
            return length;
        }
    }

    private tag_Ranking Cache => GameRanking.rank[iTotal, iDevice];

    private int Slot => iTankIndex + 1;

    public RankEntry this[int row] => new(
        row + 1, Cache.idx[Slot, row], Cache.strGlobalRank[Slot, row] ?? "", (int)Cache.lValue[Slot, row], Cache.region[Slot, row],
        Cache.device[Slot, row]);
}

/// <summary>One player's line in a ranking.</summary>
public readonly record struct RankEntry(int Place, int Id, string Name, int Score, string? Region, int Device)
{
    private const int LowestListedId = 100;

    public bool IsListed => Score > 0 && Id >= LowestListedId;

    public bool HasProfile => Id > LowestListedId;
}
