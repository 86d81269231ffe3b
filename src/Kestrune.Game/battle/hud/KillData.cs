namespace Kestrune.Game;

/// <summary>The local player's kills of the current or last battle, for the results to read.</summary>
public static class KillData
{
    private const int BonusPerHuman = 10;

    /// <summary>The victims in the order of their first death; the first <see cref="iCount"/> are in use.</summary>
    public static readonly tagKill[] kill = new tagKill[Global.MAX_PLAYER - 1];

    public static int iCount;
    public static int iUserKillBonus;

    public static void InitKill()
    {
        Array.Fill(kill, new tagKill());
        iCount = 0;
        iUserKillBonus = 0;
    }

    public static void Kill(int iIndex, int iTankIndex, string name, int iLevel, int iRanking, bool bAI)
    {
        if (iCount == kill.Length)
            return;

        var place = Array.FindIndex(kill, 0, iCount, victim => victim.iIndex == iIndex);
        if (place < 0)
        {
            place = iCount++;
            kill[place] = new() { iIndex = iIndex, iTankIndex = iTankIndex, name = name, iLevel = iLevel, iRanking = iRanking, bAI = bAI };
            iUserKillBonus += bAI ? 0 : BonusPerHuman;
        }

        kill[place].iKillCount++;
    }
}

/// <summary>A tank that the local player has destroyed; a new one is empty.</summary>
public record struct tagKill()
{
    /// <summary>The seat.</summary>
    public int iIndex = -1;

    public string name = "";

    /// <summary>The kind.</summary>
    public int iTankIndex = -1;

    public int iLevel;
    public bool bAI;
    public int iRanking;
    public int iKillCount;

    public readonly bool IsTopTen => PlayerProperties.IsTopTen(iRanking);
}
