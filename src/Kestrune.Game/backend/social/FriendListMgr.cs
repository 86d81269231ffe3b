namespace Kestrune.Game;

/// <summary>The friend screen: it knows which row is chosen, and what lies over the lists.</summary>
public sealed class FriendListMgr : Component
{
    /// <summary>A friend row's backgrounds: normal, then selected.</summary>
    public required IReadOnlyList<Sprite> m_sprback;
    public required Friend_Message m_FriendMessage;
    public required BallonFriend m_balloon;

    public delegate void OnClickEvent(int iSelectIndex);

    public static event OnClickEvent? OnClick;

    public static FriendListMgr? Instance { get; private set; }

    public void ClickItem(int iSelectIndex, int idx, float y)
    {
        m_balloon.ShowBalloon(idx, y);
        OnClick?.Invoke(iSelectIndex);
    }

    /// <summary>The back key: closes the balloon or else the chat, and says whether either was open.</summary>
    public bool IsActivePopup()
    {
        if (m_balloon.m_bShow)
            m_balloon.HideBalloon();
        else if (m_FriendMessage.IsOpen)
            m_FriendMessage.OnCickExit();
        else
            return false;
        return true;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => m_FriendMessage.Park();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
