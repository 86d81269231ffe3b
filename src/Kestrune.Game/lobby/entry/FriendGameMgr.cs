namespace Kestrune.Game;

/// <summary>The menus' friend-room panel. It only notes the code and the role: the room is made or found in the battle scene.</summary>
public sealed class FriendGameMgr : Component
{
    /// <summary>Where the last code is stored.</summary>
    public const string RoomNameKey = "RoomName";

    public required PopupRoom m_popup;
    public required Label m_txtMode;
    public required TextField m_txtRoomName;

    public void ClickCreateRoom() => Enter(creates: true);

    public void ClickJoinRoom() => Enter(creates: false);

    public void Refresh() => m_txtMode.Text = MenuMgr.Instance!.m_txtMode.Text;

    private void Enter(bool creates)
    {
        var code = m_txtRoomName.Text;
        if (code == "")
        {
            GlobalSound.PlaySnd(SNDUI.ERROR);
            m_txtRoomName.Focus();
            return;
        }

        Global.bCreateRoom = creates;
        Global.bSearchRoom = !creates;
        Global.strRoomName = code;
        Device.Store.Set(RoomNameKey, code);
        GlobalSound.PlaySnd(SNDUI.CLICK);
        MenuMgr.Instance!.CheckName();
    }
}
