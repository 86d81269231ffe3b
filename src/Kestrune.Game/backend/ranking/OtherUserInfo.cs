namespace Kestrune.Game;

/// <summary>The profile of another player, as last fetched.</summary>
public static class OtherUserInfo
{
    private const int TankSlots = 20;

    public static string nickname = "";
    public static int iTopMedal;
    public static int iCurMedal;
    public static int iTankCount;

    /// <summary>Wins, indexed by <see cref="GameMode.WinCounter"/>.</summary>
    public static readonly int[] iMode = new int[GameMode.Offered.Count];

    /// <summary>The unlocked tanks, in the order received.</summary>
    public static readonly OtherTank[] tank = new OtherTank[TankSlots];

    public static void InitUserInfo()
    {
        nickname = "";
        iTopMedal = 0;
        iCurMedal = 0;
        Array.Clear(iMode);
        Array.Clear(tank);
    }
}

/// <summary>One tank of a profile.</summary>
/// <param name="iTankType">The kind plus one.</param>
public readonly record struct OtherTank(int iTankType, int iMedal, int iRank, int iLevel, bool bWakeup);
