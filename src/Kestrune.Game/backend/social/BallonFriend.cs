/*
 * Runs the pop-up of actions for a clicked friend. FriendListMgr passes ShowBalloon the row's id
 * and height; the id and name are kept for the button handlers, which act through DataClient,
 * MenuMgr or Friend_Message and then hide the balloon. The lists and tabs reach it through
 * Instance to close it when their content moves or changes.
 */
namespace Kestrune.Game;

/// <summary>The little menu that hangs from a friend's row: remove, profile, chat.</summary>
public sealed class BallonFriend : MyAction
{
    private const float GapToRowCentre = 24f;
    private const float DimmedAlpha = 0.5f;

    public required Friend_Message m_FriendMessage;
    public required Button m_btnMessage;
    public required Label m_txtMessage;

    /// <summary>Points at the row. It is laid out for a balloon under its row, and mirrored for one above.</summary>
    public required Node m_tail;

    private int m_idx;
    private string m_strName = "";

    public static BallonFriend? Instance { get; private set; }

    public bool m_bShow { get; private set; }

    private static DataClient Client => DataClient.Instance!;

    /// <param name="y">The height of the row's centre, from the middle of the balloon's parent.</param>
    public void ShowBalloon(int idx, float y)
    {
        // An id that is not in the stored list leaves the balloon as it was.
        if (Client.m_jsonFriendList.Find(row => row.idx == idx) is not { } friend)
            return;

        m_idx = idx;
        m_strName = friend.nickname;
        m_bShow = true;
        m_btnMessage.IsInteractable = friend.login_status != Presence.Offline;
        m_txtMessage.Alpha = m_btnMessage.IsInteractable ? 1f : DimmedAlpha;
        HangFrom(y);

        StopAll();
        Node.LocalScale = Vector3.Zero;
        ScaleTo(Node, new Vector3(1.1f), 0.1f, fDelay: 0.05f, easeType: EaseAct.EaseSineOut);
        // Waits until the first stretch is over, at 0.05 + 0.1 = 0.15 s, then settles the
        // overshoot of 1.1 back to 1.
        ScaleTo(Node, Vector3.One, 0.05f, fDelay: 0.16f);
    }

    public void HideBalloon(bool bFroce = false)
    {
        // m_bShow drops as soon as closing begins, so a second call does not restart the
        // shrinking; a forced one still snaps the scale to zero.
        if (!m_bShow && !bFroce)
            return;

        m_bShow = false;
        StopAll();
        if (bFroce || !IsRunning)
            Node.LocalScale = Vector3.Zero;
        else
            ScaleTo(Node, Vector3.Zero, 0.1f);
    }

    public void OnClickDelete()
    {
        Client.DeclinedFriend(m_idx);
        // Must come before the count below, as it takes the friend out of the list being counted.
        FriendScroll.Instance?.DeleteItemAndReload(m_idx);
        Stage.Find<FriendTab>()?.SetFriendCount(Client.m_jsonFriendList.Count);
        Client.CheckLoginFriends();
        if (m_FriendMessage.IsOpen && m_FriendMessage.m_iIdx == m_idx)
            m_FriendMessage.OnCickExit();
        HideBalloon();
    }

    public void OnClickProfile()
    {
        MenuMgr.Instance?.ShowUserProfile(m_idx);
        HideBalloon();
    }

    public void OnClickMessage()
    {
        m_FriendMessage.Show(m_strName, m_idx);
        HideBalloon();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => HideBalloon(bFroce: true);

    protected override void OnDisable() => HideBalloon(bFroce: true);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Goes under the row, or over it where the list ends too soon.</summary>
    private void HangFrom(float y)
    {
        var rect = Node.Rect!;
        // With y = -100 and a height of 120 the lower edge would be at -244: that fits a parent
        // whose bottom is -250, but not one at -240.
        var fitsBelow = y - GapToRowCentre - rect.Height >= Node.Parent!.Rect!.Area.Min.Y;
        rect.Pivot = (fitsBelow ? Align.Top : Align.Bottom).Fraction;
        rect.AnchoredPosition = new Vector2(0f, fitsBelow ? y - GapToRowCentre : y + GapToRowCentre);
        m_tail.LocalEuler = new Vector3(0f, 0f, fitsBelow ? 0f : 180f);
    }
}
