/*
 * Draws one mode card and handles its press. MenuMgr decides whether the mode is open and the card
 * asks it each time, so no lock state is stored here. CheckUnlock redraws the cover, medal count
 * and markers whenever the card is enabled, while ModeMgr calls ShowLabel to mark the chosen card.
 */
namespace Kestrune.Game;

/// <summary>One card of the mode menu, on its button: locked until the player has had medals enough.</summary>
public sealed class ModeLock : Component
{
    private static readonly Color unchosenColor = Color.FromBytes(184, 99, 248);

    /// <summary>The card's <see cref="GameMode"/>.</summary>
    public required int m_iIndex;

    /// <summary>The cover of a locked card.</summary>
    public required Node m_Unlock;
    public required Label m_txtMedal;
    public required Image m_imgBack;
    public required Label m_txtMode;
    public required Node m_noti;
    public required RemainCoin m_remainCoin;

    public int m_iUnlockMedalCount => MenuMgr.iModeUnlock[m_iIndex];

    public bool m_bUnlock => MenuMgr.IsModeOpen(m_iIndex);

    public void ShowLabel(bool isChosen)
    {
        var versus = $"<color={(isChosen ? "#FF0000" : "#7200C6")}>vs</color>";
        m_txtMode.Color = isChosen ? Color.White : unchosenColor;
        // A mode outside these three is named by the text key made from its index, as 9 would give
        // MODE_9.
        m_txtMode.Text = m_iIndex switch
        {
            GameMode.Duel => $"1 {versus} 1",
            GameMode.ThreeVsThree => $"3 {versus} 3",
            GameMode.FreeForAll => $"1 {versus} ALL",
            _ => LocalizationManager.GetValue($"MODE_{m_iIndex}"),
        };
    }

    public void CheckUnlock()
    {
        m_Unlock.SetActive(!m_bUnlock);
        m_txtMedal.SetNumber(m_iUnlockMedalCount);
        // Duel never gets this marker, and a locked card hides it even when its mode is untried.
        m_noti.SetActive(m_bUnlock && m_iIndex != GameMode.Duel && MenuMgr.IsModeUntried(m_iIndex));
        CheckRemainCoin();
    }

    public void CheckRemainCoin() => m_remainCoin.Node.SetActive(m_bUnlock && m_remainCoin.IsWaiting);

    public void OnClick()
    {
        if (!m_bUnlock)
        {
            TextErrorContents.Instance?.SetText(LocalizationManager.GetValue("NEED_MEDAL", m_iUnlockMedalCount));
            SndUI.PlaySnd(SNDUI.ERROR);
            return;
        }

        // Marked before the hub is called, so that whatever the hub works out from the mark is up
        // to date.
        GameInfo.current.mode[m_iIndex].bActive = true;
        var hub = MenuMgr.Instance!;
        hub.CheckUnlockMode();
        hub.ClickMode(m_iIndex);
        hub.ClickBack();
    }

    protected override void OnCreate() => Node.Get<Button>().Clicked += OnClick;

    protected override void OnEnable() => CheckUnlock();
}
