/*
 * Hands tab clicks to the live RankingNewMgr, or drops them if there is none, and labels the
 * region tab.
 */
namespace Kestrune.Game;

/// <summary>The scope and device tabs of the ranking screen.</summary>
public sealed class RankGroupMgr : Component
{
    public required Label m_txtRegion;

    public static void ClickGlobal(int iType) => RankingNewMgr.Instance?.CheckTab(iType);

    public static void ClickDevice(int iDevice) => RankingNewMgr.Instance?.CheckDevice(iDevice);

    protected override void OnEnable()
    {
        // Looked up at each enabling, so the label follows the current region.
        var region = LocalizationManager.GetValue("REGION");
        m_txtRegion.Text = Global.myRegion == "" ? region : $"{region} ( {Global.myRegion} ) ";
    }
}
