// Stand-ins for classes that the launcher and the wait screen call and that are still to come. Whoever writes one deletes it here.
#pragma warning disable CA1822, IDE0060
namespace Kestrune.Game;

public partial class LoadingFriend : Component
{
    public SlotItem[] m_slot = [];
    public Label m_txtServer = null!;
    public static LoadingFriend? Instance { get; }
    public void AddSlot(int iIndex, bool bInit) { }
    public void RemmoveSlot(int iActor) { }
    public void SetMaster() { }
    public void ReadyGame() { }
    public void SearchRoomInfo() { }
    public void FailCreate() { }
    public void FailSearch() { }
    public void NetworkError() { }
    public void ConnectFail() { }
    public void SaveSlot() { }
    public int GetMySeatIndex() => 0;
}

public partial class SlotItem : Component
{
    public int m_iSeatIndex;
    public AISelectMgr m_AISelct = null!;
    public bool IsEmpty() => true;
}

public partial class AISelectMgr : Component
{
    public bool m_bEnter;
    public int m_iTankSelect;
}
