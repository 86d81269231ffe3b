/*
 * Holds the live event channel to the back-end and turns its traffic into game state and screen
 * updates. ConnectSocket opens the channel, and Receive gets its events: "Connected" makes the
 * client join, and the others go to the chat, presence, present or broadcast handling. Outgoing
 * calls emit on the same socket field and send nothing while it is null. Chat history is kept here
 * by friend id, while presence is written into the friend list that the friend requests fill.
 */
using System.Text.Json;

namespace Kestrune.Game;

// What reaches the player unasked: chat, friends' presence, presents and broadcasts. Text from the channel is shown literally.
public sealed partial class DataClient
{
    private const float PresentVolume = 0.3f;

    /// <summary>Marked-up chat lines by friend id, oldest first.</summary>
    public readonly Dictionary<int, List<string>> m_Chat = [];

    /// <summary>Whether a friend's line is unread, by friend id.</summary>
    public readonly Dictionary<int, bool> m_ChatNew = [];

    /// <summary>
    /// Null before ConnectSocket and after CloseSocket, which StartOver also calls when the account
    /// is left.
    /// </summary>
    private EventChannel? socket;

    /// <summary>
    /// The order is the wire format: the "type" number of a friend event is cast to this, so Chat
    /// is 0, CameOnline 1 and StatusChanged 2.
    /// </summary>
    private enum FriendNews
    {
        Chat,
        CameOnline,
        StatusChanged,
    }

    /// <param name="operatorKey">Needed only to broadcast.</param>
    public void ConnectSocket(string operatorKey = "")
    {
        // Only one channel is held at a time. The account is fixed when it is built, so another
        // account needs a new one.
        CloseSocket();
        socket = new EventChannel(new Uri(m_hostUrl), $"{Login.idx}:{Login.memberid}", new { operator_key = operatorKey }, Receive);
    }

    /// <summary>Tells friends where the player is; see <see cref="Presence"/>. The mode is only remembered.</summary>
    public void SetStatus(int iStatus, int iMode)
    {
        (Global.iLoginStatus, Global.iMode) = (iStatus, iMode);
        socket?.Emit("set_status", new emit_join_user(Login.idx, iStatus, Login.nickname));
    }

    public void SendMessageToFriend(int idx, string strMsg)
    {
        // The line enters the local history first, so it is there even when no channel is open to
        // send it.
        SetChatMsg(idx, strMsg, bMine: true);
        socket?.Emit("friend_send_message", new emit_send_msg(Login.idx, idx, strMsg));
    }

    public void SetChatMsg(int idx, string strMsg, bool bMine)
    {
        if (!bMine)
        {
            m_ChatNew[idx] = true;
            Shown(FriendScroll.Instance)?.RefreshNotiMsg();
        }

        // Escaped before the colour tag is added, so only that tag acts as markup. A friend's "hi"
        // is stored as a line break and "hi" inside the tag, the player's own without the tag.
        var text = Markup.Escape(strMsg);
        m_Chat.TryAdd(idx, []);
        m_Chat[idx].Add(bMine ? $"\n{text}" : $"\n<color=#BCE55C>{text}</color>");
    }

    /// <summary>Gives a friend gems or coins, which the back-end takes from the player's own.</summary>
    public void SendPresent(int idx, string msg, int iType, int iValue) =>
        socket?.Emit("send_present", new emit_send_present(Login.idx, idx, msg, iType, iValue));

    public void SendMessageBroadCast(string strMsg) => socket?.Emit("brodcast_message", strMsg);

    private static void TakePresent(Row present)
    {
        // All fields are read before the balance changes, so one that cannot be read leaves it
        // untouched.
        var (type, value, msg) = (present.Int("type"), present.Int("value", min: 0), present.Text("msg"));
        if (type is not (emit_send_present.Gems or emit_send_present.Coins))
            return;

        // The ref below selects the field itself: a present of 50 coins turns an iCoin of 200 into
        // 250 and leaves iGem alone.
        var isCoins = type == emit_send_present.Coins;
        (isCoins ? ref Info.iCoin : ref Info.iGem) += value;
        SndUI.PlaySnd(SNDUI.SUCCESS, PresentVolume);
        GameData.SaveMyInfo();
        foreach (var counters in Stage.FindAll<CoinGem>())
        {
            if (isCoins)
                counters.SetCoin();
            else
                counters.SetGem();
        }

        ShowNotice(Markup.Escape(msg));
    }

    private void CloseSocket()
    {
        socket?.Dispose();
        socket = null;
    }

    /// <summary>
    /// Runs on every "Connected" event, and from Logout when the sign-out is not confirmed, because
    /// "disconnect" has been emitted by then.
    /// </summary>
    private void JoinServer()
    {
        socket?.Emit("JoinServer", new emit_join_user(Login.idx, Presence.Menus, Login.nickname));

        // Joining means "in the menus", which is not so after a connection that dropped in mid-battle.
        if (Global.iLoginStatus > Presence.Menus)
            SetStatus(Global.iLoginStatus, Global.iMode);
    }

    /// <remarks>The event names are spelt as the back-end spells them.</remarks>
    private void Receive(string name, JsonElement payload)
    {
        // A malformed payload costs only its own event; other exceptions pass through. Unknown
        // names and empty broadcasts match no case and are dropped.
        try
        {
            switch (name)
            {
                case "Connected":
                    JoinServer();
                    break;
                case "rcv_message":
                    TakeFriendNews(new Rows(payload).First);
                    break;
                case "rcv_presnet":
                    TakePresent(new Row(payload));
                    break;
                case "broadcast_msg" when Row.AsText(payload) is { Length: > 0 } notice:
                    ShowNotice(Markup.Escape(notice));
                    break;
            }
        }
        catch (BadAnswerException fault)
        {
            Log.Warn($"The event \"{name}\" was ignored. {fault.Message}");
        }
    }

    private void TakeFriendNews(Row news)
    {
        var idx = news.Int("idx");
        switch ((FriendNews)news.Int("type"))
        {
            case FriendNews.Chat:
                // Kept raw because SetChatMsg escapes it itself; passing escaped text would escape
                // it twice.
                var line = news.Text("msg");
                GlobalNotice.Instance?.SetTextFriend(Markup.Escape(line));
                SetChatMsg(idx, line, bMine: false);
                Stage.Find<Friend_Message>()?.InsertMsg(idx);
                break;
            case FriendNews.CameOnline:
                MenuMgr.Instance?.ShowLoginUser(news.Text("msg"));
                SetFriendStatus(idx, Presence.Menus);
                break;
            case FriendNews.StatusChanged:
                SetFriendStatus(idx, news.Int("status", Presence.Offline, Presence.Results));
                break;
        }
    }

    private void SetFriendStatus(int idx, int status)
    {
        // Gives -1 for a player who is not in the list, and then only the online count is worked
        // out again.
        var at = m_jsonFriendList.FindIndex(row => row.idx == idx);
        if (at >= 0)
        {
            var friend = m_jsonFriendList[at];
            // Signing off is stamped with the server time last fetched, not the moment of the
            // event.
            var logoutTime = status == Presence.Offline ? m_iCurTime : friend.logout_time;
            m_jsonFriendList[at] = friend with { login_status = status, logout_time = logoutTime };
            Shown(FriendScroll.Instance)?.RefreshStatus(idx);
        }

        CheckLoginFriends();
    }
}
