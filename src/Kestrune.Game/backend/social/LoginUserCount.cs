/*
 * Shows how many friends are online, and hides the badge's image and text at zero.
 */
namespace Kestrune.Game;

/// <summary>The hub's badge with the number of friends online.</summary>
public sealed class LoginUserCount : Component
{
    public required Image m_imgBack;
    public required Label m_txtCount;

    public static LoginUserCount? Instance { get; private set; }

    public void SetCount(int iCount)
    {
        m_imgBack.Enabled = iCount > 0;
        m_txtCount.Text = iCount > 0 ? $"{iCount}" : "";
    }

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// Picks up the count that DataClient holds; without a client it is zero.
    /// </summary>
    protected override void OnEnable() => SetCount(DataClient.Instance?.m_iLoginUserCount ?? 0);

    protected override void OnDestroy()
    {
        // A newer badge that has already taken Instance stays registered.
        if (Instance == this)
            Instance = null;
    }
}
