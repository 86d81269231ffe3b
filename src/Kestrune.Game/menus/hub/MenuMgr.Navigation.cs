/*
 * Switches screens by turning their nodes on and off, and records the open one in m_iCurMenuIndex.
 * Most click handlers go through Open, which notes the index, hides the main canvas, swaps the 3D
 * view and shows the screen. ClickBack picks the way out by that index and ends at the main menu,
 * except from a profile, which gives way to the screen beneath it. OnFrame turns the back key into
 * the closing of a popup or, failing that, a step back.
 */
namespace Kestrune.Game;

// Opening and leaving the screens, and the back key.
public sealed partial class MenuMgr
{
    /// <summary>
    /// Holds a single step of history, read only on leaving a profile: opened from the ranking, it
    /// holds Ranking, and ClickBack makes that current again.
    /// </summary>
    private MenuIndex m_iOldMenuIndex;

    public MenuIndex m_iCurMenuIndex { get; private set; }

    public static void ClickExit(int iType)
    {
        if (iType == PopupUI.Quit)
            Device.Quit();
    }

    public void ClickTankSelect()
    {
        Open(MenuIndex.TankSelect, m_CanvasTankSelect, m_Render_Menu_Tank);
        m_tankSelectInfo.Refresh();
        m_tankSelectInfo.RefreshCoinGem();
    }

    public void ClickAchive() => Open(MenuIndex.Achievements, m_Canvas_Achivemet, m_Render_Achive);

    public void ClickSetting() => Open(MenuIndex.Settings, m_Canvas_Setup);

    public void ClickRanking() => Open(MenuIndex.Ranking, m_Canvas_Ranking);

    public void ClickSelect() => Open(MenuIndex.ModeChoice, m_ModePannel);

    public void ClickFriend() => Open(MenuIndex.FriendRoom, m_Friend);

    public void ClickSocial() => Open(MenuIndex.Social, m_Canvas_Social);

    public void ClickInapp()
    {
        // Open hides only the main canvas, so the two screens that may lie under the shop are
        // hidden here.
        m_CanvasTankSelect.SetActive(false);
        m_Canvas_Achivemet.SetActive(false);
        Open(MenuIndex.Shop, m_Canvas_Inapp);
    }

    /// <summary>Steps back behind the key box's reveal, which shows itself.</summary>
    public void ClickBox()
    {
        m_coin.Refresh();
        Open(MenuIndex.KeyBox, screen: null);
    }

    /// <summary>Lays another player's profile over the open screen.</summary>
    public void ShowUserProfile(int idx)
    {
        // Enter is used instead of Open so that the screen beneath stays active; ClickBack then
        // has only the profile to hide.
        Enter(MenuIndex.Profile);
        m_Canvas_UserProfile.SetActive(true);
        DataClient.Instance?.GetOtherUserData(idx);
    }

    public void ClickBack()
    {
        switch (m_iCurMenuIndex)
        {
            case MenuIndex.Profile:
                m_Canvas_UserProfile.SetActive(false);
                m_iCurMenuIndex = m_iOldMenuIndex;
                return;
            case MenuIndex.TankSelect:
                GoMenu();
                break;
            case MenuIndex.Achievements or MenuIndex.Shop:
                m_Canvas_Achivemet.SetActive(false);
                m_Canvas_Inapp.SetActive(false);
                Refresh();
                break;
            default:
                LeavePanel();
                break;
        }

        // Reset last, because LeavePanel still reads the index to tell the ranking and the key box
        // from the other panels.
        m_iCurMenuIndex = m_iOldMenuIndex = MenuIndex.Main;
    }

    /// <summary>Returns from the tank screen.</summary>
    public void GoMenu()
    {
        m_iCurMenuIndex = m_iOldMenuIndex = MenuIndex.Main;
        m_CanvasTankSelect.SetActive(false);
        ShowMain();
        CheckGage();
        m_coin.Refresh();
        RefreshProgress();
    }

    /// <summary>Shows the main menu with the records as they are now. Keys won meanwhile fly into their gauge.</summary>
    public void Refresh()
    {
        ShowMain();
        CheckGage();
        m_coin.Refresh();
        // Runs before the pending counts are zeroed below, since the box reads Global.iGetKeys
        // both to launch the icons and to hold its gauge back. With 12 keys of which 5 are
        // pending, the gauge starts from 7.
        m_menuBox.Refresh(flyKeys: Global.iGetKeys > 0);
        m_myMenuInfo.Refresh();
        (Global.iGetKeys, Global.iGetMedal) = (0, 0);
    }

    protected override void OnFrame()
    {
        // A reveal swallows the back key. ClosePopup stands last in the condition below because it
        // acts as well as answers: one press closes at most one popup, and reaches the screens
        // only if none was open.
        var isRevealing = m_Box.IsOn || m_SelectTankExp.IsOn || m_ShowExpCard.Node.IsOn || m_Render_Unlock.IsOn;
        if (Input.BackWasPressed && !IsBusy && !isRevealing && !ClosePopup())
            PressBackKey();
    }

    private bool ClosePopup()
    {
        if (PopupUI.Instance is { Node.IsOn: true } popup)
            popup.ClickExit();
        else if (m_noticePopup.Node.IsOn)
            m_noticePopup.Node.SetActive(false);
        else if (m_NamePannel.IsOn)
            m_NamePannel.SetActive(false);
        else
            return false;
        return true;
    }

    private void PressBackKey()
    {
        switch (m_iCurMenuIndex)
        {
            case MenuIndex.Settings when m_setting.IsActivePopup():
            case MenuIndex.Social when FriendListMgr.Instance?.IsActivePopup() is true:
                break;
            case MenuIndex.TankSelect when m_tankSelectInfo.m_popupInfo.Node.IsOn:
                m_tankSelectInfo.ClickInfo();
                break;
            case MenuIndex.Main:
                if (m_CanvasMain.IsOn)
                    PopupUI.Instance?.ShowPopup(PopupUI.Quit, ClickExit);
                break;
            default:
                ClickBack();
                break;
        }
    }

    private void Enter(MenuIndex index)
    {
        // Entering the current screen again must not touch the history. Otherwise a second profile
        // opened over the first would store Profile as the way back, and ClickBack could no longer
        // leave it.
        if (index != m_iCurMenuIndex)
            (m_iOldMenuIndex, m_iCurMenuIndex) = (m_iCurMenuIndex, index);
    }

    private void Open(MenuIndex index, Node? screen, Node? view = null)
    {
        Enter(index);
        m_CanvasMain.SetActive(false);
        ShowView(view);
        screen?.SetActive(true);

        // The shop adds to the keys that are still to fly, and a refresh would forget those.
        if (index != MenuIndex.Shop)
            RefreshProgress();
    }

    private void LeavePanel()
    {
        // Hides all the panels, whichever was open, so ClickBack needs no case for each.
        foreach (var panel in new[] { m_Friend, m_Canvas_Setup, m_Canvas_Ranking, m_ModePannel, m_Canvas_Social })
            panel.SetActive(false);
        ShowMain();

        // After a key box the counters are left behind, for its coins and gems to fly in.
        if (m_iCurMenuIndex == MenuIndex.Ranking)
            m_coin.CheckRankerRewardCoin();
        else if (m_iCurMenuIndex != MenuIndex.KeyBox)
            m_coin.Refresh();
    }

    private void ShowMain()
    {
        ShowView(m_Render_Menu_Tank);
        m_CanvasMain.SetActive(true);
    }

    private void ShowView(Node? view)
    {
        // A null view matches no root, so screens without a 3D view turn all three off.
        foreach (var root in new[] { m_Render_Menu_Tank, m_Render_Achive, m_Render_Unlock })
            root.SetActive(root == view);
    }
}
