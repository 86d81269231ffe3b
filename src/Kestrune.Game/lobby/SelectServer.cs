/*
 * Steps through LauncherBoxing.m_server as a ring and shows the name of the chosen entry. Each
 * click saves the choice through GameServer and redraws the label, which is also redrawn whenever
 * the object is enabled.
 */
namespace Kestrune.Game;

/// <summary>The settings' picker of the region in which battles are sought.</summary>
public sealed class SelectServer : Component
{
    public required Label m_txtServer;
    public required Button m_btnLeft;
    public required Button m_btnRigth;
    public required Button m_btnCenter;

    /// <summary>A region's name in the player's language.</summary>
    public static string NameOf(string region) => LocalizationManager.GetValue($"SERVER_{region}");

    public void ChangeLanguage() => m_txtServer.Text = NameOf(LauncherBoxing.m_server[LauncherBoxing.RegionIndex]);

    public void ClickLeft() => Move(-1);

    public void ClickRight() => Move(1);

    protected override void OnCreate()
    {
        m_btnLeft.Clicked += ClickLeft;
        m_btnRigth.Clicked += ClickRight;
        m_btnCenter.Clicked += ClickRight;
    }

    protected override void OnEnable() => ChangeLanguage();

    private void Move(int step)
    {
        var count = LauncherBoxing.m_server.Count;
        // Adding count keeps the sum from going negative, so the steps wrap: with 4 entries, left
        // from 0 gives (0 - 1 + 4) % 4 = 3.
        GameServer.current.iServer = (LauncherBoxing.RegionIndex + step + count) % count;
        GameData.SaveGameServer();
        ChangeLanguage();
    }
}
