namespace Kestrune.Game;

/// <summary>The roster of the current or last battle, by seat. It outlives the battle, for the results to read.</summary>
public static class TANKPLAYER
{
    public static readonly TANK_PLAYER[] tank = [.. Enumerable.Repeat(new TANK_PLAYER(), Global.MAX_PLAYER)];

    public static void InitTank() => Array.Fill(tank, new TANK_PLAYER());
}

/// <summary>One seat of the roster; a new one is empty.</summary>
public record struct TANK_PLAYER()
{
    public int iIndex = -1;
    public int iTankType = -1;
    public string name = "";
    public int iLevel;

    /// <summary>The battle score, which decides the most valuable player.</summary>
    public float fJumsu;

    /// <summary>The player's back-end id.</summary>
    public int idx;
    public string region = "";
    public int iDevice;
    public int iKillerIndex = -1;
    public bool bDie;
    public int iRanking;
    public int iKillCount;
    public bool bLeft;
}
