/*
 * Builds the node tree of the menus and hands its parts to a single MenuMgr. Populate creates the
 * overlay, the popups, the hub and the larger screens first, then adds the manager with its fields
 * filled from them. Hub reads the static MenuMgr.Instance, so Hub and Back can be used only once a
 * manager exists. Preparations stands apart from Populate: it holds closures that build the
 * backdrop and one template for each tank number, and nothing is built until they are called.
 */
namespace Kestrune.Content;

/// <summary>The menu scene: the hub, and every screen that is reached from it.</summary>
internal static class MenuScene
{
    /// <summary>What the title's progress bar waits for.</summary>
    public static IReadOnlyList<Action> Preparations { get; } =
    [
        () => HubBackdrop.Build(),
        .. Enumerable.Range(1, Global.MAX_TANK).Select(Action (number) => () => Catalog.Template($"prefab/tank{number}-1").Build()),
    ];

    /// <summary>The living hub, for the buttons' actions.</summary>
    public static MenuMgr Hub => MenuMgr.Instance!;

    /// <summary>What every screen's back button does.</summary>
    public static void Back() => Hub.ClickBack();

    /// <summary>Objects are created in this order, so each finds those before it.</summary>
    public static void Populate(Node scene)
    {
        scene.AddChild("SndUI").Add(new SndUI());
        // The node is made early, but its MenuMgr is added last, because the initializer reads the
        // hub, tanks, shop and options created in between.
        var manager = scene.AddChild("MenuMgr");
        manager.Add(new CheckUpdate());
        var overlay = new MenuOverlay(scene);
        var popups = new HubPopups(scene);
        var hub = new HubScreen(scene);
        var tanks = TankScreens.Add(scene, hub);
        var shop = ShopScreens.Add(scene);
        var friends = FriendsScreen.Add(scene, hub);
        var friendRoom = FriendRoomScreen.Add(scene);
        var options = OptionsScreen.Add(scene);

        // The right-hand sides run from top to bottom before Add is called, so the player panel,
        // key box button, mode, rankings and profile screens are also created here, ahead of the
        // manager. The purse must hold its coin shake at index 0 and its gem shake at index 1.
        manager.Add(new MenuMgr
        {
            m_CanvasMain = hub.Canvas,
            m_coin = hub.Purse,
            m_ImgCoin = hub.Purse.m_shake[0].Node,
            m_ImgGem = hub.Purse.m_shake[1].Node,
            m_btnRank = hub.RankingButton.Node,
            m_txtMode = hub.ModeLabel,
            m_notiModeUnlock = hub.ModeDot,
            m_infoBoxUnlockMode = hub.NewModeHint,
            m_LoginUserNoti = hub.FriendOnlineHint,
            m_myMenuInfo = PlayerPanel.Add(hub),
            m_menuBox = KeyBoxButton.Add(hub, shop.Box),
            m_Busy = overlay.Busy,
            m_NamePannel = popups.NamePanel,
            m_inputField = popups.NameField,
            m_noticePopup = popups.Notice,
            m_ModePannel = ModeScreen.Add(scene),
            m_Canvas_Setup = options.Node,
            m_setting = options,
            m_CanvasTankSelect = tanks.SelectCanvas,
            m_Canvas_Achivemet = tanks.LadderCanvas,
            m_SelectTankExp = tanks.ExpPicker,
            m_ShowExpCard = tanks.ExpCard,
            m_Render_Menu_Tank = tanks.MenuView,
            m_Render_Achive = tanks.LadderView,
            m_Render_Unlock = tanks.UnlockView,
            m_tankMenu = tanks.Carousel,
            m_tankSelectInfo = tanks.Details,
            m_unlock = tanks.Reveal,
            m_Canvas_Inapp = shop.ShopCanvas,
            m_Box = shop.Box.Node,
            m_Canvas_Social = friends,
            m_Canvas_Ranking = RankingsScreen.Add(scene),
            m_Canvas_UserProfile = ProfileScreen.Add(scene),
            m_Friend = friendRoom.Node,
            m_friendMgr = friendRoom,
        });
    }
}
