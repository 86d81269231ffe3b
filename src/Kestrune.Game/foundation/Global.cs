namespace Kestrune.Game;

/// <summary>State that lasts for the whole run and is never stored.</summary>
public static class Global
{
    /// <summary>The build number that the back-end and the rooms compare.</summary>
    public const int iVersion = 9;
    public const string strVersion = "1.4.0";
    public const int MAX_PLAYER = 6;
    public const int MAX_TANK = 15;

    private const int BoxRewards = 5;

    // The update check.
    public static bool bNeedUpdate;
    public static int iUpdateCount;

    // The device, as the title probed it. Quality runs from 0, the best, to 2.
    public static string myRegion = "";
    public static int iMyDevice;
    public static int ScreenWidth;
    public static int ScreenHeight;
    public static float fRatio;
    public static bool bTablet43;
    public static bool bScreen2_1;
    public static int iChangeScreenWidth;
    public static int iChangeScreenHeight;
    public static int iRealQuality;
    public static bool bHighQuality;
    public static bool bShadowOff;

    // The presence status and the mode that friends were last told.
    public static int iLoginStatus;
    public static int iMode;

    // The room. A friend room's seats are kept for the rematch; its map 0 is a random one.
    public static readonly FriendSlot[] Slot = new FriendSlot[MAX_PLAYER];
    public static int iJoinUser;
    public static int iSelectMap;
    public static bool bCreateRoom;
    public static bool bSearchRoom;
    public static string strRoomName = "";

    /// <summary>How the last battle ended for the local player: 1 won, -1 lost, 0 drawn.</summary>
    public static int iWin;

    /// <summary>The seat of the last battle's most valuable player, or -1.</summary>
    public static int iMVP;

    // The local player's seat and placing in the last battle, and its goals.
    public static int iMyIndex;
    public static int iRank;
    public static int iGoalLeft;
    public static int iGoalRight;

    /// <summary>The local player left the battle before its end.</summary>
    public static bool bOutGame;

    /// <summary>The local player has fired or jumped in this random match, so <see cref="GameResult"/> marks it as running.</summary>
    public static bool bFire;

    // Rewards that have still to fly into the menu's counters.
    public static int iGetMedal;
    public static int iGetKeys;
    public static int iGetCoin;

    /// <summary>The rewards of the key box that is being opened.</summary>
    public static readonly tagBox[] tempBox = new tagBox[BoxRewards];
    public static int iNotiUnlockTankCount;
    public static bool bMoveDirectToTankSelectScreen;

    public static bool IsFriendRoom => bCreateRoom || bSearchRoom;

    /// <summary>Switches cast shadows on for the menus (<paramref name="bRestore"/>), or as the player has chosen for a battle.</summary>
    public static void SetResolution(bool bRestore)
    {
        Graphics.CastShadows = bRestore || GameSetting.current.bShadow || GameInfo.current.m_bTutorial;
        Graphics.HighQuality = GameSetting.current.bHighQuality;
    }

    public static bool CheckNetWork() => Device.IsNetworkReachable;
}
