/*
 * Lays out the hub's main canvas once, in the constructor, and exposes the parts that other code
 * updates or decorates. Clicks are passed on to MenuScene's Hub, so no menu logic lives here.
 * KeyBoxButton and PlayerPanel add their corners to a finished HubScreen: they use its Canvas,
 * Purse and tile buttons, and Margin or BesideLeftTile to line up with it. The nested
 * ChosenModeIcon refreshes the mode's emblem whenever it is enabled.
 */
using static Kestrune.Content.MenuScene;

namespace Kestrune.Content;

/// <summary>The main menu, laid around the chosen tank: the purse top right, the screens at the sides, Play bottom right.</summary>
internal sealed class HubScreen
{
    public const float Margin = 16f;

    private const float TileWidth = 96f;
    private const float TileHeight = 88f;
    private const float TilePitch = 96f;
    /// <summary>
    /// A column's tiles start at 120, 216 and 312 units from the top; with a height of 88 and a
    /// pitch of 96 they stand 8 apart.
    /// </summary>
    private const float FirstTileY = 120f;
    private const float PlayWidth = 248f;

    public HubScreen(Node scene)
    {
        // Must come first, because AddTile and all the calls below add to Canvas.
        Canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Main", MenuOrder.Hub));
        Stage = Canvas.AddBox(At.Center(0, 0, 560, 400), "stage");

        // The gear button covers 16 to 72 units from the right edge, so the purse starts at 80.
        // Both are centred 44 units below the top.
        Purse = Canvas.AddPurse(At.TopRight(Margin + 64, Margin + 8, 304, 40));
        Purse.m_bMenuTitle = true;
        Canvas.AddIconButton(At.TopRight(Margin, Margin, 56, 56), Theme.Blue, "gear", () => Hub.ClickSetting()).Named("Options");

        // Each lambda looks up Hub at the click. A method group such as Hub.ClickInapp would fetch
        // Hub while the screen is being built.
        ShopButton = AddTile(At.TopLeft, 0, "shop", "MENU_SHOP", () => Hub.ClickInapp()).Named("Shop");
        AddTile(At.TopLeft, 1, "tank", "MENU_TANKS", () => Hub.ClickTankSelect()).Named("Tanks");
        RewardsButton = AddTile(At.TopLeft, 2, "trophy", "MENU_REWARDS", () => Hub.ClickAchive()).Named("Rewards");
        FriendsButton = AddTile(At.TopRight, 0, "friends", "MENU_FRIENDS", () => Hub.ClickSocial()).Named("Friends");
        RankingButton = AddTile(At.TopRight, 1, "ranking", "MENU_RANKING", () => Hub.ClickRanking()).Named("Ranking");
        RankingButton.Node.Add(new CheckRankNoti { m_noti = RankingButton.Node.AddDot() });
        AddTile(At.TopRight, 2, "home", "MENU_FRIEND_ROOM", () => Hub.ClickFriend()).Named("FriendRoom");

        // Play covers 16 to 104 units from the bottom, so this button starts at 112, 8 above it,
        // and shares its width.
        var mode = Canvas.AddBlankButton(At.BottomRight(Margin, Margin + 96, PlayWidth, 64), Theme.Blue, () => Hub.ClickSelect());
        mode.Named("Mode").Content.AddPicture(At.Left(8, 0, 48, 48)).Node.Add(new ChosenModeIcon());
        mode.Content.AddIcon(At.Right(10, 0, 24, 24), "arrow_right");
        ModeLabel = mode.Content.AddLabel(At.Fill(60, 2, 36, 2), Theme.Heading);
        ModeDot = mode.Node.AddDot();
        Canvas.AddButton(At.BottomRight(Margin, Margin, PlayWidth, 88), Theme.Yellow, "PLAY", () => Hub.ClickPlay(), "play").Named("Play");

        // Starts 12 units left of the mode button. It spans 120 to 168 units from the bottom, so
        // its middle, 144, is level with that button's.
        NewModeHint = Canvas.AddInfoBox(At.BottomRight(Margin + PlayWidth + 12, Margin + 104, 232, 48), Align.Right, "HINT_NEW_MODE");
        // Centred on the Friends tile: 132 to 196 against the tile's 120 to 208. It takes no text
        // key because its bubble gets two lines of its own, a player's name over a fixed text.
        FriendOnlineHint = Canvas.AddInfoBox(At.TopRight(Margin + TileWidth + 12, FirstTileY + 12, 208, 64), Align.Right, key: null);
        var bubble = FriendOnlineHint.Bubble;
        FriendOnlineHint.m_txt = bubble.AddPlayerText(At.TopRow(6, 28, margin: 12), Ui.HintText.In(Theme.Blue)).Plain();
        bubble.AddText(At.BottomRow(8, 22, margin: 12), Ui.HintText, "HINT_FRIEND_ONLINE").Plain();
    }

    public Node Canvas { get; }

    /// <summary>The free middle, in front of the tank.</summary>
    public Node Stage { get; }

    public CoinGem Purse { get; }

    public Button ShopButton { get; }

    public Button RewardsButton { get; }

    public Button FriendsButton { get; }

    public Button RankingButton { get; }

    public Label ModeLabel { get; }

    public Node ModeDot { get; }

    public info_box NewModeHint { get; }

    public info_box FriendOnlineHint { get; }

    /// <summary>The place for a hint beside a tile of the left column.</summary>
    public static Spot BesideLeftTile(int row) => At.TopLeft(Margin + TileWidth + 12, FirstTileY + TilePitch * row + 12, 216, 64);

    /// <summary>
    /// At measures gaps inward from whichever corner is passed, so the same numbers serve both
    /// columns.
    /// </summary>
    private Button AddTile(Func<float, float, float, float, Spot> corner, int row, string icon, string key, Action onClick) =>
        Canvas.AddTileButton(corner(Margin, FirstTileY + TilePitch * row, TileWidth, TileHeight), Theme.Blue, icon, key, onClick);

    /// <summary>Shows the emblem of the chosen mode, which can only change while the hub is hidden.</summary>
    private sealed class ChosenModeIcon : Component
    {
        /// <summary>
        /// A mode that Theme.ModeIcon does not list gets the team emblem.
        /// </summary>
        protected override void OnEnable() => Node.Get<Image>().Sprite = Theme.ModeIcon(GameInfo.current.iGameMode);
    }
}
