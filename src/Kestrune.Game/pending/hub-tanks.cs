// Stand-ins for what the hub calls of the tank screens. To be deleted with their arrival.
#pragma warning disable CA1822, IDE0060
namespace Kestrune.Game;

public partial class tank_menu : Component
{
    public void Refresh(int iType) { }
    public void CheckUnlockTank() { }
}

public partial class TankSelectInfo : Component
{
    public InfoPopup m_popupInfo = null!;
    public void Refresh() { }
    public void RefreshCoinGem() { }
    public void ClickInfo() { }
}

public partial class UnlockTank : Component
{
    public void UnlockedTank(int iIndex, int iType) { }
}
