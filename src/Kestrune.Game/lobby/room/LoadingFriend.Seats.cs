namespace Kestrune.Game;

// The seat table. A player keeps their card for as long as they stay; it is the cards that change seats.
public sealed partial class LoadingFriend
{
    public const int NoSeat = -1;
    public const float CardSize = 140f;

    /// <summary>By seat; a card rests at its rectangle's position. The upper row is the left side.</summary>
    public static readonly IReadOnlyList<Rect> m_rect =
    [
        new(170, -54, CardSize, CardSize), new(340, -54, CardSize, CardSize), new(510, -54, CardSize, CardSize),
        new(90, -227, CardSize, CardSize), new(260, -227, CardSize, CardSize), new(430, -227, CardSize, CardSize),
    ];

    public required SlotItem[] m_slot;

    /// <summary>The local player's card.</summary>
    private int m_imyIndex;

    /// <summary>By seat, the index of the card that sits there.</summary>
    public int[] m_iSeat => [.. m_slot.OrderBy(card => card.m_iSeatIndex).Select(card => card.m_iIndex)];

    public int GetMySeatIndex() => m_slot[m_imyIndex].m_iSeatIndex;

    /// <summary>On the master: seats whoever has no card yet, and tells the others.</summary>
    /// <param name="bInit">This client has just made the room, and lays it out as it was for its last battle.</param>
    public void AddSlot(bool bInit)
    {
        if (bInit)
            RestoreLayout();
        else
            SoundMgr.PlaySnd(SND_BASE.USER_ENTER, SeatVolume);
        SeatNewcomers();
        ShareSeats();
    }

    /// <summary>Puts each player without a card on the lowest empty one, in place of any computer.</summary>
    public void SeatNewcomers()
    {
        foreach (var player in Network.Players.Where(player => CardOf(player.Actor) is null))
        {
            if (Array.Find(m_slot, card => card.IsEmpty()) is { } card)
                Seat(player, card);
        }
    }

    public void RemmoveSlot(int iActor)
    {
        SoundMgr.PlaySnd(SND_BASE.USER_OUT, SeatVolume);
        var card = CardOf(iActor);
        m_chat.ReceiveMessage(ChattingMgr.SystemActor, ChatLines.Exit(card?.m_txtName.Text ?? ""));
        card?.ClearAll();
    }

    /// <summary>Swaps a dropped card with the first other seat that its square touches, and returns that seat.</summary>
    public int CheckRect(int iDragSeatIndex, Rect rt)
    {
        var target = Enumerable.Range(0, m_rect.Count)
            .FirstOrDefault(seat => seat != iDragSeatIndex && m_rect[seat].Intersect(rt) is { Width: > 0f, Height: > 0f }, NoSeat);
        if (target == NoSeat || !IsHosting)
            return NoSeat;

        var cards = m_iSeat;
        m_slot[cards[target]].SlideTo(iDragSeatIndex);
        m_slot[cards[iDragSeatIndex]].m_iSeatIndex = target;
        SortingSlot();
        return target;
    }

    public void SortingSlot()
    {
        if (Network.IsMaster)
            Network.Call(To.Others, Launcher.SortingSlot, m_iSeat);
    }

    public void RefreshSeat(int[] iSeat)
    {
        foreach (var (seat, card) in iSeat.Index())
            m_slot[card].SlideTo(seat);
        SoundMgr.PlaySnd(SND_BASE.USER_MOVE, SeatVolume, ClickThrottleSeconds);
    }

    /// <param name="iFindActors">By card, the actor number of its player.</param>
    public void ReSetSeat(int[] iSeat, int[] iFindActors)
    {
        foreach (var (card, actor) in m_slot.Zip(iFindActors))
        {
            if (card.IsEmpty() && CardOf(actor) is null && Network.Room?.Find(actor) is { } player)
                Seat(player, card);
        }

        RefreshSeat(iSeat);
    }

    public void SetAISeat(bool[] bAIEnter, int[] iTankIndex)
    {
        foreach (var card in m_slot)
            card.m_AISelct.SetTank(bAIEnter[card.m_iIndex], iTankIndex[card.m_iIndex]);
    }

    /// <summary>Keeps this player's card and the computers for a rematch. The other players are seated afresh when they return.</summary>
    public void SaveSlot()
    {
        foreach (var (index, card) in m_slot.Index())
        {
            var isGuest = !card.IsEmpty() && index != m_imyIndex;
            Global.Slot[index] = new FriendSlot
            {
                iIndex = index,
                iSeatIndex = card.m_iSeatIndex,
                iMyIndex = m_imyIndex,
                bEmpty = index != m_imyIndex,
                bEnter = card.m_AISelct.m_bEnter,
                iTankSelect = isGuest ? AISelectMgr.AnyTank : card.m_AISelct.m_iTankSelect,
            };
        }
    }

    private SlotItem? CardOf(int actor) => Array.Find(m_slot, card => !card.IsEmpty() && card.m_iActor == actor);

    private void RestoreLayout()
    {
        if (!StartDraw.IsPermutation(Array.ConvertAll(Global.Slot, saved => saved.iSeatIndex), m_slot.Length))
            return;
        foreach (var (card, saved) in m_slot.Zip(Global.Slot))
        {
            card.SlideTo(saved.iSeatIndex, seconds: 0f);
            card.m_AISelct.SetTank(saved.bEnter, saved.iTankSelect);
        }

        Seat(Network.LocalPlayer, m_slot[Global.Slot[0].iMyIndex]);
    }

    private void Seat(Player player, SlotItem card)
    {
        card.SetSlot(player);
        if (player.IsLocal)
            GameMgr.m_iMyIndex = m_imyIndex = card.m_iIndex;
        if (Network.IsMaster)
            Network.Call(To.All, Launcher.SendNotice, RoomNotice.Entered, player.Actor);
    }

    private void ShareSeats() => Network.Call(To.Others, Launcher.ReSetSlot, m_iSeat,
        Array.ConvertAll(m_slot, card => card.m_iActor),
        Array.ConvertAll(m_slot, card => card.m_AISelct.m_bEnter),
        Array.ConvertAll(m_slot, card => card.m_AISelct.m_iTankSelect));

    /// <remarks>The others need not hear of this computer: only the master spawns them.</remarks>
    private void MakeSureOfOpponent()
    {
        var isLeft = Seats.IsLeftHalf(GetMySeatIndex());
        var isFreeForAll = GameMgr.Mode == GameMode.FreeForAll;
        var rivals = Array.FindAll(m_slot, card =>
            isFreeForAll ? card.m_iIndex != m_imyIndex : Seats.IsLeftHalf(card.m_iSeatIndex) != isLeft);
        if (Array.Exists(rivals, card => !card.IsEmpty() || card.m_AISelct.m_bEnter))
            return;
        var chosen = isFreeForAll ? m_slot[isLeft ? m_iSeat[^1] : m_iSeat[0]] : rivals[^1];
        chosen.m_AISelct.SetTank(bEnter: true, AISelectMgr.AnyTank);
    }
}
