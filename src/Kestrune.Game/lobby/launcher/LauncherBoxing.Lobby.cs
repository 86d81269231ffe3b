namespace Kestrune.Game;

// The friend lobby's remote calls. What a peer sends is checked here, so that the lobby can trust it.
public sealed partial class LauncherBoxing
{
    private static LoadingFriend? Lobby => IsWaiting ? LoadingFriend.Instance : null;

    [RemoteCall]
    public void SendChatMsg(string text)
    {
        if (ChattingMgr.IsTypable(text))
            Deliver(Network.Sender.Actor, ChatLines.Said(Network.Sender, text));
    }

    [RemoteCall(From.Master)]
    public void SendNotice(RoomNotice notice, int actor)
    {
        if (Network.Room?.Find(actor) is not { } player)
            return;
        var announcesRanker = notice == RoomNotice.Entered && ChatLines.IsRanker(player);
        Deliver(ChattingMgr.SystemActor, ChatLines.Notice(notice, player), announcesRanker);
    }

    /// <param name="iSeat">By seat, its card. The other tables go by card.</param>
    [RemoteCall(From.Master)]
    public void ReSetSlot(int[] iSeat, int[] iActor, bool[] bAIEnter, int[] iTankIndex)
    {
        var areComplete = (iActor.Length, bAIEnter.Length, iTankIndex.Length) is (Global.MAX_PLAYER, Global.MAX_PLAYER, Global.MAX_PLAYER);
        if (!areComplete || !StartDraw.IsPermutation(iSeat, Global.MAX_PLAYER) || !iTankIndex.All(AISelectMgr.IsChoice))
            return;
        Lobby?.ReSetSeat(iSeat, iActor);
        Lobby?.SetAISeat(bAIEnter, iTankIndex);
    }

    [RemoteCall(From.Master)]
    public void SortingSlot(int[] iSeat)
    {
        if (StartDraw.IsPermutation(iSeat, Global.MAX_PLAYER))
            Lobby?.RefreshSeat(iSeat);
    }

    [RemoteCall(From.Master)]
    public void SendAISelect(int iIndex, bool bEnter, int iTankIndex)
    {
        if (AISelectMgr.IsChoice(iTankIndex))
            Lobby?.m_slot.ElementAtOrDefault(iIndex)?.ReceiveAISelect(bEnter, iTankIndex);
    }

    [RemoteCall]
    public void SendTankSelect(int iIndex, int kind, int iLevel, bool bWakeup, int iRanking)
    {
        if (Lobby?.m_slot.ElementAtOrDefault(iIndex) is { } card && card.m_iActor == Network.Sender.Actor)
            card.SetMyTankImage(kind, iLevel, bWakeup, iRanking);
    }

    /// <summary>The mode itself has come just before, as a property of the room.</summary>
    [RemoteCall(From.Master)]
    public void RefreshMode() => Lobby?.RefreshMode();

    [RemoteCall(From.Master)]
    public void RefreshMap(int iMap) => Lobby?.m_SelectMap.SetMap(iMap);

    [RemoteCall(From.Master)]
    public void Kick()
    {
        if (Lobby is not null)
            LoadingGame.Instance?.GoTitle("ROOM_KICKED");
    }

    /// <summary>Hands a line to the friend lobby's chat or, in a random match, to the wait screen.</summary>
    private static void Deliver(int actor, string line, bool announcesRanker = false)
    {
        if (Lobby is { } lobby)
            lobby.m_chat.ReceiveMessage(actor, line, announcesRanker);
        else if (IsWaiting && !Global.IsFriendRoom)
            LoadingGame.Instance?.ReceiveMsg(actor, line);
    }
}
