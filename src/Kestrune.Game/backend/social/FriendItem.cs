/*
 * Fills and colours a friend's row and turns a tap on it into a selection. A tap goes to
 * FriendListMgr, which opens the balloon and raises its static OnClick event; each row listening
 * then compares the chosen index with its own and recolours itself. The player's own row takes
 * part in the list but answers a tap with an error message instead.
 */
namespace Kestrune.Game;

/// <summary>A row of the friend list: who, where or how long gone, and whether a line of theirs is unread.</summary>
public sealed class FriendItem : PlayerRow, IPointerUp
{
    private const float LongestTapPixels = 3f;
    /// <summary>
    /// Age tries the largest unit first and divides whole: 90000 s is 1 day, 7199 s is 1 hour. A
    /// year is a flat 365 days.
    /// </summary>
    private const long SecondsPerYear = 365 * TimeSpan.SecondsPerDay;

    private static readonly Color onlineColor = Color.FromBytes(156, 238, 78);
    private static readonly Color offlineColor = Color.FromBytes(238, 154, 78);
    private static readonly Color ownTint = Color.FromBytes(253, 135, 213);
    private static readonly Color numberColor = Color.FromBytes(142, 142, 142);

    public required Label m_txtNum;
    public required Label m_txtLoginStatus;
    public required Image m_ImgBack;
    public required Node m_notiNewMsg;
    public required Color m_colorNormal;
    public required Color m_colorSelect;

    private bool IsOwn => m_idx == LoginInfo.current.idx;

    /// <summary>How long ago something was, in its largest whole unit.</summary>
    public static string Age(long seconds) => seconds switch
    {
        >= SecondsPerYear => LocalizationManager.GetValue("PAST_YEAR", seconds / SecondsPerYear),
        >= TimeSpan.SecondsPerDay => LocalizationManager.GetValue("PAST_DAY", seconds / TimeSpan.SecondsPerDay),
        >= TimeSpan.SecondsPerHour => LocalizationManager.GetValue("PAST_HOUR", seconds / TimeSpan.SecondsPerHour),
        >= TimeSpan.SecondsPerMinute => LocalizationManager.GetValue("PAST_MIN", seconds / TimeSpan.SecondsPerMinute),
        _ => LocalizationManager.GetValue("PAST_SEC"),
    };

    public override void SetData(int iIndex, FriendRow player)
    {
        // Goes first, because IsBlank and IsOwn below read the m_idx that it stores.
        base.SetData(iIndex, player);
        m_txtNum.Text = IsBlank ? "" : $"{iIndex + 1}";
        m_ImgBack.Color = IsOwn ? ownTint : Color.White;
        RefreshNotiMsg();

        // The player's own row shows the menus status, whatever the list says.
        var status = IsOwn ? Presence.Menus : player.login_status;
        m_txtLoginStatus.Color = status == Presence.Offline ? offlineColor : onlineColor;
        m_txtLoginStatus.Text = status switch
        {
            _ when IsBlank => "",
            Presence.Offline => $"{LocalizationManager.GetValue("LOGOUT")} {Age(Client.m_iCurTime - player.logout_time)}",
            _ => LocalizationManager.GetValue($"LOGIN_STAT_{status}"),
        };
    }

    /// <summary>
    /// A friend without an entry in m_ChatNew counts as read.
    /// </summary>
    public void RefreshNotiMsg() => m_notiNewMsg.SetActive(!IsBlank && !IsOwn && Client.m_ChatNew.GetValueOrDefault(m_idx));

    public void OnClick()
    {
        if (IsOwn)
        {
            BallonFriend.Instance?.HideBalloon();
            TextErrorContents.ShowError("MY_ID", SNDUI.ERROR2);
            return;
        }

        // The row's height is relative to the scrolled content, so the offsets of content and mask
        // are added to reach the space in which the balloon is placed.
        var (content, mask) = (Node.Parent!, Node.Parent!.Parent!);
        FriendListMgr.Instance?.ClickItem(m_iIndex, m_idx, Node.LocalPosition.Y + content.LocalPosition.Y + mask.LocalPosition.Y);
        SndUI.PlaySnd(SNDUI.CLICK);
    }

    public void OnClickEvent(int iSelectIndex)
    {
        // Compares positions in the list, not player ids.
        var isSelected = iSelectIndex == m_iIndex;
        m_ImgBack.Sprite = FriendListMgr.Instance?.m_sprback[isSelected ? 1 : 0];
        m_txtMedal.Color = isSelected ? m_colorSelect : m_colorNormal;
        m_txtNum.Color = isSelected ? Color.White : numberColor;
    }

    void IPointerUp.OnPointerUp(PointerEvent pointer)
    {
        // A pointer that ends 3 pixels or more from where it was pressed counts as a drag, which
        // selects nothing and closes the balloon.
        if (Vector2.Distance(pointer.Position, pointer.PressPosition) < LongestTapPixels)
            OnClick();
        else
            BallonFriend.Instance?.HideBalloon();
    }

    protected override void OnCreate()
    {
        (m_txtMedal.Color, m_txtNum.Color) = (m_colorNormal, numberColor);
        FriendListMgr.OnClick += OnClickEvent;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed row.
    /// </summary>
    protected override void OnDestroy() => FriendListMgr.OnClick -= OnClickEvent;
}
