// Stand-in for what the hub calls of the key box. To be deleted with its arrival.
#pragma warning disable CA1822
namespace Kestrune.Game;

public partial class BoxOpen : Component
{
    public bool m_bGetCoin;
    public bool m_bGetGem;
    public int m_iCoinCount;
    public int m_iGemCount;
    public int m_iTemCount;
    public int m_iUnlockTankIndex = -1;
    public void SettingPresentPrepare() { }
    public void Show() { }
}
