namespace Kestrune.Content;

/// <summary>The screen that covers the battle scene while a match is found, and the splash that follows it.</summary>
internal static class WaitScreen
{
    private const int Order = BattleHud.Order + 2;
    private const float SeatWidth = 128f;
    private const float SeatHeight = 88f;
    private const float SeatGap = 16f;
    private const float TrackLength = LoadingGame.ArrowStep * (LoadingGame.ArrowPlaces - 1);
    private const float TitleWidth = 240f;
    private const float ServerWidth = 256f;

    private static string OwnPortrait => $"TankImg/t_{GameInfo.current.iTankIndex + 1}";

    public static void AddTo(Node scene, LauncherBoxing launcher, Node passButton)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Loading", Order));
        var overlay = canvas.AddBox(At.Fill(), "wait screen");
        var screen = overlay.AddScreen("random match", "MATCH_TITLE", onBack: null);
        var title = screen.Title.Rect;

        // Beside the back button, and narrowed about its middle to leave the middle of the bar to the chat.
        (title.AnchoredPosition, title.Width) = (title.AnchoredPosition + new Vector2(80 - (title.Width - TitleWidth) / 2, 0), TitleWidth);
        AddChat(screen.Panel);
        var friendPanel = LobbyScreen.Add(overlay);
        var back = overlay.AddIconButton(At.TopLeft(16, 6, 72, 48), Theme.Red, "back", () => LoadingGame.Instance?.GoTitle());

        var (count, status, search) = AddMatchCard(screen.Body);
        var (track, arrow) = AddTrack(screen.Body);
        overlay.Add(new LoadingGame
        {
            m_Launcher = launcher,
            m_txtConnect = count,
            m_txtSearching = status,
            m_txtServer = screen.Panel.AddLabel(At.Right(24, 2, ServerWidth, 32), Theme.Normal.Right.In(Theme.Mist)),
            m_ImgArrow = arrow,
            m_ArrowBack = track,
            m_txtCon = search,
            m_MultiLoading = screen.Root,
            m_FriendLoading = friendPanel,
            m_btnTitle = back.Named("Cancel").Node,
            m_Logo = AddSplash(canvas),
            m_btnPass = passButton,
        });
    }

    /// <summary>The chat in the middle of the title bar, where a friend room shows its code. A quick match shows no lines.</summary>
    /// <remarks>A duel starts as soon as a second player comes, so that its wait cannot be put off.</remarks>
    private static void AddChat(Node bar)
    {
        var pill = bar.AddImage(At.Center(40, 2, 424, 52), Theme.Pill).Named("chat").Node;
        var hint = GameInfo.current.iGameMode == GameMode.Duel ? "ROOM_CHAT_HINT" : "MATCH_CHAT_HINT";
        ChatBox.Add(pill, At.Fill(4), lines: null, hint, isRandomMatch: true);
    }

    /// <summary>The mode's picture, beside it its goal, the count and what is going on, and under both the seats filling up.</summary>
    private static (Label Count, Label Status, Node Search) AddMatchCard(Node body)
    {
        var mode = GameMode.Offered.Contains(GameInfo.current.iGameMode) ? GameInfo.current.iGameMode : GameMode.ThreeVsThree;
        var card = body.AddPanel(At.TopRow(0, 416));
        card.AddImage(At.TopLeft(16, 16, 520, 256), Theme.Rounded, Theme.Ink).Node.AddModePicture(At.Fill(3), mode);

        var about = card.AddBox(At.TopRight(16, 16, 463, 256), "about");
        about.AddPicture(At.TopLeft(0, 8, 88, 88)).Sprite = Theme.ModeIcon(mode);
        about.AddText(At.TopRight(0, 0, 360, 56), Theme.Huge.Left.In(Theme.Yellow) with { Size = 44f }, $"MODE_{mode}");
        about.AddText(At.TopRight(0, 56, 360, 48), Theme.Body.Left, $"MODE_GOAL_{mode}");

        var progress = about.AddWell(At.BottomRow(0, 136));
        var search = progress.AddIcon(At.Left(24, 0, 64, 64), "search").Node;
        search.Add(new ClipPlayer(new Clip("pulse", 1.6f) { Loops = true }
            .Scale(search, (0f, 0.85f), (0.8f, 1.1f, Pace.Smooth), (1.6f, 0.85f, Pace.Smooth))));

        var row = card.AddWell(At.BottomRow(16, SeatHeight + 24, margin: 16));
        card.Add(new MatchCardLook
        {
            Seats = [.. Enumerable.Range(0, Global.MAX_PLAYER).Select(index => AddSeat(row, isOwn: index == 0))],
            Versus = row.AddText(At.Center(0, 0, 88, 56), Theme.Huge with { Size = 44f }, "MATCH_VERSUS").Node,
            SeatPitch = SeatWidth + SeatGap,
        });

        var count = progress.AddLabel(At.TopRow(16, 64, margin: 96), Theme.Huge);
        return (count, progress.AddLabel(At.BottomRow(16, 32, margin: 96), Theme.Heading.In(Theme.Mist)), search);
    }

    private static MatchCardLook.Seat AddSeat(Node row, bool isOwn)
    {
        var seat = row.AddImage(At.Center(0, 0, SeatWidth, SeatHeight), Theme.Rounded, Theme.Slate).Node;
        seat.AddIcon(At.Fill(24), "search").Alpha = 0.3f;
        var taken = seat.AddCard(At.Fill(), Theme.Blue).Hidden();
        taken.Node.AddPicture(At.Fill(isOwn ? 4 : 10), isOwn ? OwnPortrait : "icon/person");
        return new MatchCardLook.Seat(seat.Rect!, taken);
    }

    /// <summary>A road of dots, along which the player's tank hops.</summary>
    private static (Node Track, Image Arrow) AddTrack(Node body)
    {
        var track = body.AddBox(At.Bottom(0, 20, TrackLength, 56), "track");
        track.AddImage(At.BottomRow(0, 20, margin: -16), Theme.Capsule, Theme.Ink.WithAlpha(0.6f));
        for (var place = 0; place < LoadingGame.ArrowPlaces; place++)
            track.AddImage(At.BottomLeft(place * LoadingGame.ArrowStep - 4, 6, 8, 8), Theme.Disc, Theme.Steel.Lighter(0.2f));
        return (track, track.AddPicture(At.BottomLeft(-40, 4, 80, 60), OwnPortrait));
    }

    /// <summary>The splash with its tip, switched off.</summary>
    public static Node AddSplash(Node canvas)
    {
        var splash = canvas.AddImage(At.Fill(), Theme.Backdrop).Named("splash").Hidden().Node;
        splash.Add(new UiGroup());
        splash.AddRays(At.Center(0, 104, 880, 880), Color.White.WithAlpha(0.3f));
        splash.AddImage(At.Center(0, 104, 520, 520), Theme.Glow, Theme.Blue.Lighter(0.3f).WithAlpha(0.7f));
        splash.AddPicture(At.Center(0, 112, 384, 288)).Node.Add(new ChosenTank());
        splash.AddText(At.Center(0, -72, 800, 72), Theme.Huge.In(Theme.Yellow), "MATCH_GET_READY");

        var tip = splash.AddWell(At.Bottom(0, 48, 720, 88));
        tip.AddIcon(At.Left(16, 0, 48, 48), "info");
        splash.Add(new LogoDesc { m_txt = tip.AddLabel(At.Fill(80, 8, 24, 8), Theme.Body.Left) });
        return splash;
    }

    /// <summary>Shows the player's tank, which they may have changed in a friend room since the scene was made.</summary>
    private sealed class ChosenTank : Component
    {
        protected override void OnEnable() => Node.Get<Image>().Sprite = Catalog.Load<Sprite>(OwnPortrait);
    }
}
