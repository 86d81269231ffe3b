namespace Kestrune.Game;

// The screens that DataClient calls. Each entry goes when its class arrives.
public partial class AccountPage : Component
{
    public void ShowCodePage(string strEmail, int iType, int idx) { }

    public void CompleteSigned() { }

    public void IsActivePage() => Node.SetActive(false);
}

public partial class LoginPage : Component
{
    public void ErrorEmail(int iType) { }
}

public partial class CodePage : Component
{
    public void InvalidCode() { }
}

public partial class FriendScroll : Component
{
    public static FriendScroll? Instance { get; set; }

    public void SetRows(int iMaxCount) { }

    public void RefreshStatus(int idx) { }

    public void RefreshNotiMsg() { }
}

public partial class Invite_Scroll : Component
{
    public static Invite_Scroll? Instance { get; set; }

    public void SetRows(int iMaxCount) { }
}

public partial class Find_LIst_Scroll : Component
{
    public static Find_LIst_Scroll? Instance { get; set; }

    public void SetRows(int iMaxCount) { }
}

public partial class FriendTab : Component
{
    public void SetFriendCount(int iCount) { }

    public void SetInviteCount(int iCount) { }
}

public partial class Friend_Message : Component
{
    public void InsertMsg(int idx) { }
}

public partial class LoginUserCount : Component
{
    public static LoginUserCount? Instance { get; set; }

    public void SetCount(int iCount) { }
}

public partial class RankingNewMgr : Component
{
    public static RankingNewMgr? Instance { get; set; }

    public void SetRankData(int iTotal, int iDeveice, int iTankIndex) { }

    public void TimeUpdate(int iTotal, int iDevice, int iType) { }
}

public partial class RankingMain : Component
{
    public static RankingMain? Instance { get; set; }

    public void SetUserInfo() { }

    public void FailUerInfo() { }
}
