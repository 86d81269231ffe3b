/*
 * Builds the hidden social canvas and wires its parts together. The player lists share one
 * pattern: AddView makes a scroll list, adds the component that fills it from a row template and
 * passes scrolling on to it. FriendTab switches between the three tab views, while the chat window
 * is shared by FriendListMgr and the balloon over the friends list. The online count is the
 * exception, as it is hung on the hub's friends button, outside this canvas.
 */
namespace Kestrune.Content;

/// <summary>The friend screen: three tabs of players on the left; on the right the search, over which the chat slides.</summary>
internal static class FriendsScreen
{
    private const float SideWidth = 368f;

    /// <summary>
    /// Keys and icons are matched by position, and that position is also the tab number that
    /// FriendTab uses. The views in AddTabs must keep the same order.
    /// </summary>
    private static readonly string[] tabKeys = ["MENU_FRIENDS", "FRIEND_TAB_RECENT", "FRIEND_INVITE_LIST"];
    private static readonly string[] tabIcons = ["friends", "clock", "mail"];

    public static Node Add(Node scene, HubScreen hub)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Social", MenuOrder.Screen)).Hidden();
        var screen = canvas.AddScreen("screen", titleKey: null, MenuScene.Back);
        var leaderboards = screen.Panel.AddButton(At.Right(16, 2, 208, 48), Theme.Blue, "MENU_RANKING", icon: "ranking").Silent();
        leaderboards.Clicked += leaderboards.Node.Add(new ButtonLeaderboard()).Click;

        // Leaves the side column's 368 units free plus a gap of 8.
        var panel = screen.Body.AddPanel(At.Fill(0, 0, SideWidth + 8, 0), "players");
        var side = screen.Body.AddBox(At.RightColumn(0, SideWidth), "side");
        AddSearch(side.AddPanel(At.Fill(), "search"));
        // Added after the search panel so that it is drawn over it, and before the balloon, which
        // needs the window.
        var chat = ChatWindow.Add(side);
        var friends = AddTabs(panel, screen.Title);
        canvas.Add(new FriendListMgr
        {
            m_sprback = [Theme.Card, Theme.ChosenCard],
            m_FriendMessage = chat,
            m_balloon = AddBalloon(friends, chat),
        });

        // Needs a hub whose friends button is already built.
        AddOnlineCount(hub.FriendsButton.Node);
        return canvas;
    }

    /// <summary>Gives the view of the first tab.</summary>
    private static Node AddTabs(Node panel, Label heading)
    {
        // One equal cell for each key, so a further tab narrows the others.
        var buttons = At.TopRow(12, 48, margin: 12).Columns(tabKeys.Length).Select((cell, tab) => AddTab(panel, cell, tab)).ToArray();
        var well = panel.AddWell(At.Fill(12, 100, 12, 12));
        // Only the first view starts visible. It has no empty note of its own here, because
        // FriendTab is given one below as m_noFriends.
        Node[] views =
        [
            AddView(well, "friends", null, list => new FriendScroll
            {
                m_template = new Template(PlayerRows.BuildFriend),
                m_scroll = list,
                m_ScrollHeight = PlayerRows.FriendPitch,
                m_iCardCount = 10,
            }),
            AddView(well, "recent", ("clock", "FRIEND_NO_RECENT"), list => new Recommend_Scroll
            {
                m_template = new Template(PlayerRows.BuildRecent),
                m_scroll = list,
                m_ScrollHeight = PlayerRows.CardPitch,
                m_iCardCount = 5,
            }).Hidden(),
            AddView(well, "requests", ("mail", "FRIEND_NO_REQUESTS"), list => new Invite_Scroll
            {
                m_template = new Template(PlayerRows.BuildRequest),
                m_scroll = list,
                m_ScrollHeight = PlayerRows.CardPitch,
                m_iCardCount = 5,
            }).Hidden(),
        ];

        // The badge gives back its label; the label's parent is the badge's disc, which is what
        // gets hidden and carries InviteCount.
        var requests = buttons[FriendTab.Requests].Button.Node.AddBadge();
        var tabs = panel.Add(new FriendTab
        {
            m_tab = [.. buttons.Select(tab => tab.LitFace)],
            m_ScrollView = views,
            m_txtStat = heading,
            m_txtTabDesc = panel.AddLabel(At.TopRow(64, 32, margin: 16), Theme.Small.In(Theme.Mist)),
            m_circle = requests.Node.Parent!.Add(new InviteCount()).Node.Hidden(),
            m_txtInviteCount = requests,
            m_noFriends = views[FriendTab.Friends].AddEmptyNote("friends", "FRIEND_NONE"),
        });
        // The loop variable is new in each round, so every handler keeps its own tab number.
        foreach (var (tab, (button, _)) in buttons.Index())
            button.Clicked += () => tabs.OnClick(tab);
        return views[FriendTab.Friends];
    }

    private static (Button Button, Node LitFace) AddTab(Node panel, Spot cell, int tab)
    {
        var button = panel.AddBlankButton(cell, Theme.Steel).Silent().Named($"tab {tab}");
        // The negative bottom inset stretches the blue face over the button's lip. FriendTab gets
        // this image as the tab's lit state.
        var lit = button.Content.AddImage(At.Fill(0, 0, 0, -Theme.ButtonLip), Theme.ButtonFace(Theme.Blue)).Node;
        button.Content.AddIcon(At.Left(12, 0, 30, 30), tabIcons[tab]);
        button.Content.AddText(At.Fill(44, 2, 16, 2), Theme.Normal, tabKeys[tab]);
        return (button, lit);
    }

    /// <summary>
    /// The rows component sits on the list's content, and its Change runs whenever the list
    /// scrolls. The list must be made first, since makeRows stores it in the component.
    /// </summary>
    private static Node AddView<T>(Node well, string name, (string Icon, string Key)? whenEmpty, Func<ScrollView, T> makeRows)
        where T : PlayerList<T>
    {
        var view = well.AddBox(At.Fill(), name);
        var list = view.AddList(At.Fill(4, 5, 4, 5), whenEmpty);
        list.Scrolled += list.Content.Node.Add(makeRows(list)).Change;
        return view;
    }

    private static void AddSearch(Node panel)
    {
        panel.AddIcon(At.TopLeft(16, 14, 44, 44), "add_friend");
        panel.AddText(At.TopLeft(68, 16, SideWidth - 84, 40), Theme.Heading.Left.In(Theme.Yellow), "FRIEND_FIND");
        // The field ends at 284 and the 64-unit button starts at 292, which leaves 8 units between
        // them in a panel of SideWidth.
        var field = panel.AddTextField(At.TopLeft(12, 72, SideWidth - 96, 52), "FRIEND_FIND_HINT", Nickname.MaxLength).Named("Name");
        var finder = panel.Add(new FindFriendMgr { m_input = field });
        field.Submitted += _ => finder.OnClickFind();
        panel.AddIconButton(At.TopRight(12, 72, 64, 52), Theme.Yellow, "search", finder.OnClickFind).Silent().Named("Find");

        // The results list stands outside the tabs and stays in the side panel whichever tab is
        // open.
        AddView(panel.AddWell(At.Fill(12, 136, 12, 12)), "found", ("search", "FRIEND_NO_RESULTS"), list => new Find_LIst_Scroll
        {
            m_template = new Template(PlayerRows.BuildFound),
            m_scroll = list,
            m_ScrollHeight = PlayerRows.FoundPitch,
            m_iCardCount = 7,
        });
    }

    /// <summary>
    /// The balloon is a child of the friends view, so it disappears with that view when another tab
    /// is shown.
    /// </summary>
    private static BallonFriend AddBalloon(Node view, Friend_Message chat)
    {
        var root = view.AddBox(At.Center(0, 0, 520, 72), "balloon");
        // Stops clicks between the buttons from reaching the rows underneath.
        root.AddImage(At.Fill(), Theme.Rounded, Theme.Ink).BlocksPointer = true;
        // The tail is a square turned by 45 degrees, dark with a smaller light one on top. The
        // light body is added last and covers the tail's lower part, so the outline runs round
        // both without a seam. The tail has its own node so that BallonFriend can handle it apart
        // from the body.
        var tail = root.AddBox(At.Fill(), "tail");
        tail.AddImage(At.Top(0, -7, 20, 20), null, Theme.Ink).Node.LocalEuler = new Vector3(0f, 0f, 45f);
        tail.AddImage(At.Top(0, -4.5f, 15, 15), null).Node.LocalEuler = new Vector3(0f, 0f, 45f);
        root.AddImage(At.Fill(2.5f), Theme.Rounded);

        var cells = At.Fill(12).Columns(3);
        var remove = root.AddButton(cells[0], Theme.Red, "FRIEND_REMOVE", icon: "trash");
        var profile = root.AddButton(cells[1], Theme.Blue, "FRIEND_PROFILE", icon: "person");
        var message = root.AddButton(cells[2], Theme.Yellow, "FRIEND_CHAT", icon: "chat");
        var balloon = root.Add(new BallonFriend
        {
            m_FriendMessage = chat,
            m_btnMessage = message,
            m_txtMessage = message.Caption,
            m_tail = tail,
        });
        remove.Clicked += balloon.OnClickDelete;
        profile.Clicked += balloon.OnClickProfile;
        message.Clicked += balloon.OnClickMessage;
        return balloon;
    }

    private static void AddOnlineCount(Node friendsButton)
    {
        var count = friendsButton.AddBadge();
        // The badge's background is the image on the label's parent. It is recoloured green here
        // to tell it from the ordinary badge, then handed over with the label to LoginUserCount.
        var back = count.Node.Parent!.Get<Image>();
        back.Sprite = Theme.GreenBadge;
        back.Node.Add(new LoginUserCount { m_imgBack = back, m_txtCount = count });
    }
}
