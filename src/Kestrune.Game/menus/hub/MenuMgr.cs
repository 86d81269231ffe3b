namespace Kestrune.Game;

/// <summary>The hub of the menu scene: it knows which screen is open, and every screen reaches the others through it.</summary>
public sealed partial class MenuMgr : Component
{
    // The screens.
    public required Node m_CanvasMain;
    public required Node m_CanvasTankSelect;
    public required Node m_Canvas_Achivemet;
    public required Node m_Canvas_Setup;
    public required Node m_Canvas_Ranking;
    public required Node m_Canvas_Social;
    public required Node m_Canvas_Inapp;
    public required Node m_Canvas_UserProfile;
    public required Node m_Friend;
    public required Node m_ModePannel;
    public required Node m_NamePannel;
    public required Node m_Box;
    public required Node m_SelectTankExp;
    public required ShowExpCard m_ShowExpCard;

    /// <summary>Keeps the pointer from every screen while <see cref="IsBusy"/>.</summary>
    public required Node m_Busy;

    // The 3D views behind the screens.
    public required Node m_Render_Menu_Tank;
    public required Node m_Render_Achive;
    public required Node m_Render_Unlock;

    public required tank_menu m_tankMenu;
    public required TankSelectInfo m_tankSelectInfo;
    public required UnlockTank m_unlock;
    public required CoinGem m_coin;
    public required Menu_Box m_menuBox;
    public required MenuMyInfo m_myMenuInfo;
    public required FriendGameMgr m_friendMgr;
    public required Setting m_setting;
    public required notice_server m_noticePopup;
    public required info_box m_LoginUserNoti;
    public required info_box m_infoBoxUnlockMode;
    public required TextField m_inputField;
    public required Label m_txtMode;
    public required Node m_notiModeUnlock;

    // Where coins and gems fly from and to.
    public required Node m_ImgCoin;
    public required Node m_ImgGem;
    public required Node m_btnRank;

    public static MenuMgr? Instance { get; private set; }

    /// <summary>Whether the hub waits for the back-end, and heeds neither the pointer nor the back key.</summary>
    public bool IsBusy => m_Busy.IsOn;

    public static bool CheckNewAchiveMent() => Achivement.current.CheckNew();

    public static void AutoCloudSave() => ClickCloudSave();

    public static void ClickCloudSave() => GameService.Instance?.CloudSave(bErroMsg: true);

    public static void ClickCloudLoad() => GameService.Instance?.CloudLoad(bErroMsg: true);

    /// <summary>Starts the scene over with the records that a cloud load has stored.</summary>
    public static void ReLoadAll()
    {
        GameData.LoadStored();
        GameInfo.current.m_lCloudLoadTime = Clock.LocalNow.Ticks;
        GameData.SaveGameInfo();
        Scenes.Load(Scenes.Current);
    }

    /// <summary>Runs steps while the player can do nothing else. They are dropped if other such steps are still running.</summary>
    public void RunAlone(Steps steps)
    {
        if (!IsBusy)
            Run(Busy(steps));
    }

    public void CheckGage() => m_tankMenu.Refresh(bProgress: false);

    public void CheckAll()
    {
        CheckGage();
        RefreshProgress();
    }

    public void UnlockTank(int iTankIndex) => m_unlock.UnlockedTank(iTankIndex);

    public void ShowCoinGem() => m_menuBox.ShowCoinGem();

    public void ShowLoginUser(string strName)
    {
        if (m_CanvasMain.IsOn)
            m_LoginUserNoti.ShowLogin(strName);
    }

    protected override void OnCreate()
    {
        Instance = this;
        Global.SetResolution(true);
        if (!IsModeOpen(GameInfo.current.iGameMode))
            GameInfo.current.iGameMode = GameMode.Duel;
        ChangeModeLanguage();

        if (Global.IsFriendRoom)
        {
            m_Friend.SetActive(true);
            m_iCurMenuIndex = m_iOldMenuIndex = MenuIndex.FriendRoom;
        }
    }

    protected override void OnFirstFrame()
    {
        CheckUnlockMode();
        SndUI.PlayMusicGame();
        if (Global.bMoveDirectToTankSelectScreen)
        {
            Global.bMoveDirectToTankSelectScreen = false;
            m_Friend.SetActive(false);
            ClickTankSelect();
        }

        if (!Check_Notice.current.m_notice.bShow)
            return;
        Check_Notice.current.m_notice.bShow = false;
        GameData.SaveCheckNotice();
        m_noticePopup.ShowPopup();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Steps Busy(Steps steps)
    {
        m_Busy.SetActive(true);
        yield return Wait.For(steps);
        m_Busy.SetActive(false);
    }

    private void RefreshProgress()
    {
        m_menuBox.Refresh(flyKeys: false);
        m_myMenuInfo.Refresh();
    }
}
