/*
 * Builds the node tree of one row for each list, with no player data in it. Each builder takes a
 * card tile from NewRow, adds parts at fixed places, and attaches an item component that holds
 * references to the parts that vary from player to player. BuildRecent and BuildRequest both start
 * from BuildCard and differ in the controls they add at the right. The class keeps no state
 * between calls, and each builder returns the row's root node.
 */
namespace Kestrune.Content;

/// <summary>The rows of the friend screen's four lists, each as wide as its list.</summary>
internal static class PlayerRows
{
    /// <summary>
    /// NewRow makes a tile 3 units shorter than its pitch, so a friend row is 42 units tall and
    /// leaves a gap of 3 when rows lie one pitch apart.
    /// </summary>
    public const float FriendPitch = 45f;
    public const float CardPitch = 96f;
    public const float FoundPitch = 60f;

    private static readonly TextStyle deviceStyle = Theme.Small.In(Theme.Mist) with { Size = 14f };

    public static Node BuildFriend()
    {
        var back = NewRow(FriendPitch);
        var row = back.Node;
        // The whole row is the button. Theme.Card is not a ButtonFace, so Theme.Sunken finds no
        // pressed sprite for it: the row brightens under the pointer but does not sink.
        row.Add(new ButtonLook { Control = row.Add(new Button()), Face = back, Content = row });
        row.AddIcon(At.Right(272, 1, 24, 24), "medal");
        // The initialiser runs before Add, so the labels and pictures exist by the time the item
        // is attached. The name stretches with the row and stops 298 units from the right edge,
        // just short of the medal icon, which spans 272 to 296.
        return row.Add(new FriendItem
        {
            m_ImgBack = back,
            m_txtNum = row.AddLabel(At.Left(2, 1, 28, 28), Theme.Small),
            m_grade = row.AddGradeBadge(At.Left(28, 2, 38, 38)),
            m_ImgFlag = row.AddPicture(At.Left(70, 1, 30, 22)),
            m_txtName = row.AddPlayerText(At.Fill(106, 4, 298, 6), Theme.Normal.Left),
            m_txtMedal = row.AddLabel(At.Right(220, 1, 50, 28), Theme.Small.Left),
            m_txtLoginStatus = row.AddLabel(At.TopRight(10, 3, 208, 20), Theme.Small.Right),
            m_txtDevice = row.AddLabel(At.BottomRight(10, 4, 96, 17), deviceStyle.Right),
            m_notiNewMsg = AddUnreadMark(row),
            m_colorNormal = Theme.Yellow,
            m_colorSelect = Color.White,
        }).Node;
    }

    public static Node BuildRecent()
    {
        var item = BuildCard();
        // The add button and the "sent" note share this one place. Neither is hidden here, and the
        // item gets both nodes so that they can be switched.
        var place = At.Right(16, 1, 184, 56);
        item.m_txtCount = item.Node.AddLabel(At.BottomLeft(280, 16, 128, 28), Theme.Small.Left);
        item.m_btn = item.Node.AddButton(place, Theme.Blue, "FRIEND_ADD", item.OnClick, "add_friend").Silent().Node;
        item.m_sent = item.Node.AddBox(place, "sent");
        item.m_sent.AddIcon(At.Left(0, 0, 32, 32), "check");
        item.m_sent.AddText(At.Fill(40, 0, 0, 0), Theme.Body.Left.In(Theme.Green), "FRIEND_REQUEST_SENT");
        return item.Node;
    }

    public static Node BuildRequest()
    {
        // Request cards get no m_txtCount, m_btn or m_sent from here; only BuildRecent assigns
        // those.
        var item = BuildCard();
        item.Node.AddButton(At.Right(80, 1, 152, 56), Theme.Green, "FRIEND_ACCEPT", item.OnClickApply).Silent();
        item.Node.AddIconButton(At.Right(16, 1, 56, 56), Theme.Red, "close", item.OnClickRefuse).Silent().Named("Refuse");
        return item.Node;
    }

    public static Node BuildFound()
    {
        var row = NewRow(FoundPitch).Node;
        row.AddIcon(At.BottomLeft(48, 7, 20, 20), "medal");
        var item = row.Add(new Find_Item
        {
            m_ImgFlag = row.AddPicture(At.Left(10, 1, 32, 24)),
            m_txtName = row.AddPlayerText(At.Fill(50, 5, 72, 27), Theme.Normal.Left),
            m_txtMedal = row.AddLabel(At.BottomLeft(70, 6, 96, 22), Theme.Small.Left.In(Theme.Yellow)),
        });
        // Added after the item because it needs the item's OnClick. It reaches 8 + 56 = 64 units
        // in from the right, which is why the name above keeps 72 clear.
        row.AddIconButton(At.Right(8, 1, 56, 44), Theme.Blue, "add_friend", item.OnClick).Named("Ask");
        return row;
    }

    /// <summary>
    /// TopRow spans the parent's full width; replacing Upper pulls the right edge in by 8 units and
    /// keeps the top at 0.
    /// </summary>
    private static Image NewRow(float pitch) =>
        Ui.Item("row", At.TopRow(0, pitch - 3) with { Upper = new Vector2(-8f, 0f) }).Add(new Image { Sprite = Theme.Card });

    private static Recommend_Item BuildCard()
    {
        var row = NewRow(CardPitch).Node;
        row.AddIcon(At.BottomLeft(96, 16, 28, 28), "medal");
        return row.Add(new Recommend_Item
        {
            m_grade = row.AddGradeBadge(At.Left(12, 3, 76, 76)),
            m_ImgFlag = row.AddPicture(At.TopLeft(96, 18, 32, 24)),
            m_txtName = row.AddPlayerText(At.TopLeft(136, 12, 240, 36), Theme.Heading.Left),
            m_txtMedal = row.AddLabel(At.BottomLeft(136, 16, 60, 28), Theme.Normal.Left.In(Theme.Yellow)),
            m_txtDevice = row.AddLabel(At.BottomLeft(200, 16, 80, 28), deviceStyle.Left),
        });
    }

    /// <summary>A speech bubble with a red dot, over the row's number.</summary>
    private static Node AddUnreadMark(Node row)
    {
        var mark = row.AddIcon(At.Left(1, 1, 32, 32), "chat").Named("unread").Node;
        // The negative gaps hang the dot 3 units past the icon's right edge and 2 above its top.
        // The red disc lies 2 units inside the dark one, which leaves a rim around 10 units of
        // red.
        mark.AddImage(At.TopRight(-3, -2, 14, 14), Theme.Disc, Theme.Ink).Node.AddImage(At.Fill(2), Theme.Disc, Theme.Red);
        return mark.Hidden();
    }
}
