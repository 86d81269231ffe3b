namespace Kestrune.Game;

/// <summary>A seat card of the friend lobby. It shows a player, or it is empty; an empty card may hold a computer.</summary>
public sealed partial class SlotItem : MyAction
{
    private const int NoActor = -1;

    private static readonly Color ownColor = Color.Hex(0x5BC04D);
    private static readonly Color takenColor = Color.Hex(0x252525);
    private static readonly Color emptyColor = Color.Hex(0x481B7D, 200 / 255f);

    public required Image m_imgBack;
    public required Image m_imgTank;
    public required Label m_txtName;
    public required Label m_txtLevel;
    public required Node m_wakeup;
    public required Node m_imgRanker;

    /// <summary>Tells the master that a click puts a computer here.</summary>
    public required Node m_objAIAdd;

    /// <summary>Tells the others that nobody has this seat.</summary>
    public required Node m_objOpen;
    public required PlayerSlotMgr m_plyaer;
    public required AISelectMgr m_AISelct;
    public required MyTankSelect m_MyTankSelect;

    /// <summary>The card's place in the lobby's array, the same on every client.</summary>
    public int m_iIndex;
    public int m_iSeatIndex;

    public int m_iActor { get; private set; } = NoActor;

    private bool IsOwn => m_iActor == Network.LocalPlayer.Actor;

    public bool IsEmpty() => m_iActor == NoActor;

    public void SetSlot(Player player)
    {
        m_iActor = player.Actor;
        m_txtName.Text = PlayerProperties.NameOf(player);
        SetMyTankImage(player.Get(PlayerProperties.Kind, 0), player.Get(PlayerProperties.Level, 0),
            player.Get(PlayerProperties.Awakened, false), player.Get(PlayerProperties.Ranking, 0));
        SetAI();
    }

    public void ClearAll()
    {
        m_iActor = NoActor;
        SetAI();
    }

    /// <summary>Shows the tank of the card's player; an empty card ignores it.</summary>
    public void SetMyTankImage(int kind, int iLevel, bool bWakeup, int iRanking)
    {
        if (IsEmpty())
            return;
        ShowTank(Math.Clamp(kind, 0, Global.MAX_TANK - 1));
        m_txtLevel.Text = $"Lv. {Math.Clamp(iLevel, 0, TankInfo.MaxLevel)}";
        m_wakeup.SetActive(bWakeup);
        m_imgRanker.SetActive(PlayerProperties.IsTopTen(iRanking));
    }

    /// <summary>Shows who has the seat, and the controls that this client has over it. A player displaces a computer.</summary>
    public void SetAI()
    {
        m_AISelct.m_bEnter &= IsEmpty();
        var isOpen = IsEmpty() && !m_AISelct.m_bEnter;
        m_imgBack.Color = IsOwn ? ownColor : isOpen ? emptyColor : takenColor;
        m_objAIAdd.SetActive(isOpen && Network.IsMaster);
        m_objOpen.SetActive(isOpen && !Network.IsMaster);
        m_plyaer.m_btnX.Node.SetActive(Network.IsMaster && !IsEmpty() && !IsOwn);
        m_MyTankSelect.Node.SetActive(IsOwn);
        m_AISelct.Refresh();
        if (!IsEmpty())
            return;

        m_txtName.Text = m_txtLevel.Text = "";
        m_wakeup.SetActive(false);
        m_imgRanker.SetActive(false);
        ShowTank(isOpen ? null : m_AISelct.Kind);
    }

    public void ReceiveAISelect(bool bEnter, int iTankIndex)
    {
        if (bEnter != m_AISelct.m_bEnter)
            SoundMgr.PlaySnd(bEnter ? SND_BASE.USER_ENTER : SND_BASE.USER_OUT, LoadingFriend.SeatVolume);
        else if (iTankIndex != m_AISelct.m_iTankSelect)
            SoundMgr.PlaySnd(SND_BASE.MODE_CLICK, AISelectMgr.ChoiceVolume);
        m_AISelct.SetTank(bEnter, iTankIndex);
    }

    /// <remarks>The card is cleared when the player's departure arrives.</remarks>
    public void KickUser()
    {
        if (!LoadingFriend.IsHosting)
            return;
        SoundMgr.PlaySnd(SND_BASE.USER_CLICK);
        if (Network.Room?.Find(m_iActor) is { } player)
            Network.Call(player, LoadingFriend.Launcher.Kick);
    }

    protected override void OnCreate() => SetAI();

    private void ShowTank(int? kind)
    {
        m_imgTank.Enabled = kind is not null;
        if (kind is { } shown)
            m_imgTank.Sprite = TankTexts.Portrait(shown);
    }
}
