/*
 * Shows one of three panels at a time. Each enabling returns to the waiting panel, until
 * SetUserInfo swaps in the profile or FailUerInfo the error. The profile's parts read
 * OtherUserInfo, so that must be filled before SetUserInfo is called.
 */
namespace Kestrune.Game;

/// <summary>Another player's profile screen. It waits until the back-end has answered.</summary>
public sealed class RankingMain : Component
{
    public required Node m_waiting;
    public required Node m_view;
    public required Node m_errMsg;
    public required UserProfile_Record m_record;
    public required UserProfile_Scroll m_scroll;

    public static RankingMain? Instance { get; private set; }

    public void SetUserInfo()
    {
        ShowOnly(m_view);
        m_record.ShowRecord();
        m_scroll.SetScroll();
    }

    public void FailUerInfo()
    {
        ShowOnly(m_errMsg);
        SndUI.PlaySnd(SNDUI.ERROR);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => ShowOnly(m_waiting);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void ShowOnly(Node shown)
    {
        // The node passed must be one of these three, or all of them go dark.
        foreach (var state in new[] { m_waiting, m_view, m_errMsg })
            state.SetActive(state == shown);
    }
}
