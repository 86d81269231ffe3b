namespace Kestrune.Content;

/// <summary>What a battle tells the player over the arena. None of it takes the pointer, which belongs to the sticks.</summary>
internal sealed class BattleHud
{
    /// <summary>The order of the canvas with the controls; the flash lies under it and the cover over it.</summary>
    public const int Order = 1;

    /// <summary>The room that the side counts leave between them for the clock.</summary>
    public const float ClockWidth = 128f;

    private static readonly Vector2 crestAnchor = new(0.5f, 0.6f);

    public BattleHud(Node scene)
    {
        Flash = scene.AddChild(Ui.ScreenCanvas("Canvas_Flash", Order - 1)).AddImage(At.Fill(), Theme.Vignette).Named("flash");
        Flash.Enabled = false;

        Canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Main", Order));
        SideCounts = [AddSideCount(-1), AddSideCount(1)];
        TanksLeft = AddTanksLeft();
        KillFeed.Add(Canvas);
        BadConnection = Canvas.AddIcon(At.TopLeft(16, 60, 40, 40), "wifi_bad").Hidden().Node;

        var messages = Canvas.AddBox(At.Fill(), "messages");
        RankerCrest = AddRankerCrest(messages);
        Banner = messages.AddLabel(At.Top(0, 85, 328, 72), Theme.Huge).Named("banner").Hidden();
        BannerName = messages.AddPlayerText(At.Top(0, 160, 320, 40), Theme.Title).Named("banner name").Hidden();
        RespawnCount = messages.AddLabel(At.Center(0, 16, 160, 144), Theme.Huge with { Size = 112f }).Named("respawn count").Hidden();
        RespawnCount.Node.AddText(At.Top(0, -24, 400, 40), Theme.Title, "BATTLE_RESPAWN");
        NetworkNotice = AddNetworkNotice(scene);

        // The tutorial has no opening to lift a cover.
        Cover = scene.AddChild(Ui.ScreenCanvas("Canvas_Cover", Order + 1)).AddImage(At.Fill(), null, Color.Black).Named("cover").Node;
        Cover.Tag = Tags.Black;
        Cover.SetActive(!GameMgr.IsTutorial);
    }

    /// <summary>The canvas of everything that the tutorial replaces.</summary>
    public Node Canvas { get; }

    public Image Flash { get; }

    public Node Cover { get; }

    public Label[] SideCounts { get; }

    public Label TanksLeft { get; }

    public Label Banner { get; }

    public Label BannerName { get; }

    public Image RankerCrest { get; }

    public Label RespawnCount { get; }

    public Node BadConnection { get; }

    public Node NetworkNotice { get; }

    private static Image AddRankerCrest(Node parent)
    {
        var crest = parent.AddIcon(At.Center(0, 0, 72, 72), "crown").Named("ranker").Hidden();
        crest.Rect.AnchorMin = crestAnchor;
        crest.Rect.AnchorMax = crestAnchor;
        crest.Rect.Pivot = new Vector2(0.5f, 0f);
        return crest;
    }

    /// <summary>On a canvas of its own, over the cover, since the connection may be lost before play has begun.</summary>
    private static Node AddNetworkNotice(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Network", Order + 3));
        var notice = canvas.AddImage(At.Center(0, 32, 480, 64), Theme.Pill).Named("network notice").Node;
        notice.AddIcon(At.Left(16, 0, 40, 40), "wifi_bad");
        notice.AddText(At.Fill(64, 4, 16, 4), Theme.Heading, "BATTLE_CONNECTION_LOST");
        return notice.Hidden();
    }

    /// <summary>The left side's count stands on the left, in the colour that the bars give that side.</summary>
    private Label AddSideCount(int side)
    {
        var plate = Canvas.AddCard(At.Top(side * (ClockWidth / 2f + 36f), 8, 64, 48), Theme.Blue).Named("side count").Hidden();
        plate.TintBySide(isLeft: side < 0);
        plate.Node.AddTeamTab(At.Top(0, 50, 96, 28), isLeft: side < 0);
        return plate.Node.AddLabel(At.Fill(4, 2, 4, 6), Theme.Title);
    }

    private Label AddTanksLeft()
    {
        var plate = Canvas.AddImage(At.TopLeft(16, 12, 200, 40), Theme.Pill).Named("tanks left").Hidden().Node;
        plate.AddIcon(At.Left(-4, 0, 48, 48), "tank");
        return plate.AddLabel(At.Fill(48, 0, 12, 0), Theme.Normal);
    }
}
