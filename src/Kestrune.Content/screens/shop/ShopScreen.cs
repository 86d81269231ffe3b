/*
 * Builds the hidden shop canvas as four shelves of cards and hooks the cards up to the components
 * that run them. ShopMgr receives the two shelves of timed offers, made by AddOffers and AddOffer,
 * while BoxPack and CoinPack sit on the shelves of fixed packs, made by AddPacks and clicked
 * through Bind. One purse is shared by them all. AddWare makes the card under both kinds, and
 * AddPrice adds the price in gems.
 */
namespace Kestrune.Content;

/// <summary>The shop: the day's free and priced offers above, the packs of boxes and coins below.</summary>
internal static class ShopScreen
{
    private const float HeadingHeight = 48f;

    private static readonly Spot pictureSpot = At.Top(-24, 20, 136, 100);
    private static readonly Spot amountSpot = At.TopRight(12, 8, 104, 44);
    /// <summary>
    /// Two places side by side below the heading, so a shelf takes cards 0 and 1 and no more.
    /// </summary>
    private static readonly Spot[] wareSpots = At.Fill(12, HeadingHeight, 12, 12).Columns(2, 12);

    public static Node AddTo(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Inapp", MenuOrder.Screen)).Hidden();
        var screen = canvas.AddScreen("shop", "MENU_SHOP", MenuScene.Back);
        var purse = screen.Panel.AddPurse();
        var cells = At.Fill().Grid(2, 2, gap: 16);
        canvas.Add(new ShopMgr
        {
            m_coin = purse,
            m_freeItem = AddOffers(AddShelf(screen.Body, cells[0], "gift", "SHOP_FREE_OFFERS"), DailyTimer.FreeOffers, purse),
            m_dayItem = AddOffers(AddShelf(screen.Body, cells[1], "star", "SHOP_DAILY_OFFERS"), DailyTimer.GemOffers, purse),
        });

        var boxShelf = AddShelf(screen.Body, cells[2], "key", "SHOP_BOXES");
        // BoxPack.iNum counts keys, while the card shows boxes. The division is in integers and
        // drops a remainder.
        var boxes = AddPacks(boxShelf, "Box", Color.Hex(0x1FB5C9), pack => BoxPack.iNum[pack] / DataClient.KeysPerBox);
        // The component needs the finished nodes and the clicks need the component, hence the
        // order: packs, component, Bind.
        Bind(boxes, boxShelf.Add(new BoxPack { m_coin = purse, m_item = boxes }).ClickBox);

        var coinShelf = AddShelf(screen.Body, cells[3], "coin", "COIN_PURCHASE");
        var coins = AddPacks(coinShelf, "Coin", Color.Hex(0xFF8A3C), pack => CoinPack.iNum[pack]);
        Bind(coins, coinShelf.Add(new CoinPack { m_coin = purse, m_item = coins }).ClickCoin);
        return canvas;
    }

    private static Node AddShelf(Node body, Spot spot, string icon, string key)
    {
        var shelf = body.AddPanel(spot, key);
        shelf.AddIcon(At.TopLeft(12, 8, 36, 36), icon);
        shelf.AddText(At.TopLeft(56, 8, 240, 36), Theme.Heading.Left, key);
        return shelf;
    }

    private static FreeItem AddOffers(Node shelf, int slot, CoinGem purse)
    {
        var time = shelf.AddCounter(At.TopRight(12, 10, 176, 32), "clock");
        (time.Text, time.FontSize) = ("-", Theme.Small.Size);
        // Tag_Time.Offers must not exceed the length of wareSpots, because AddWare uses the
        // offer's number as an index into it.
        return shelf.Add(new FreeItem
        {
            m_iIndex = slot,
            m_txtTime = time,
            m_item = [.. Enumerable.Range(0, Tag_Time.Offers).Select(offer => AddOffer(shelf, slot, offer, purse))],
        });
    }

    private static ItemPack AddOffer(Node shelf, int slot, int offer, CoinGem purse)
    {
        var isFree = slot == DailyTimer.FreeOffers;
        var button = AddWare(shelf, offer, isFree ? Theme.Blue : Theme.Purple).Named($"{(isFree ? "Free" : "Daily")} offer {offer + 1}");
        var face = button.Content;
        var tank = face.AddPicture(At.Top(-32, 8, 152, 114));
        tank.Node.AddIcon(At.BottomRight(-60, 4, 60, 60), "exp");
        // A free offer has no price label, so its m_txtPrice is null.
        var price = isFree ? null : AddPrice(face);
        if (isFree)
            AddTag(face, Theme.Green).AddText(At.Fill(12, 2, 12, Theme.ButtonLip + 2), Theme.Heading, "SHOP_FREE");

        // The two amount labels share one spot and would overprint each other if both held text.
        // The pictures stand in the order key, coin, tank, gem. The cover goes on the button's own
        // node, not on its content, so that it spans the whole card.
        return button.Node.Add(new ItemPack
        {
            m_coin = purse,
            m_ItemObj = [Heap("key"), Heap("coin"), tank.Node, Heap("gem")],
            m_imgTank = tank,
            m_txtBox = face.AddLabel(amountSpot, Theme.Title.Right),
            m_txtExp = face.AddLabel(amountSpot, Theme.Title.Right),
            m_txtPrice = price,
            m_cover = AddCover(button.Node, isFree ? "SHOP_TAKEN" : "SHOP_SOLD"),
        });

        Node Heap(string icon) => face.AddHeap(pictureSpot, icon, rows: 2);
    }

    private static Node[] AddPacks(Node shelf, string name, Color color, Func<int, int> amount)
    {
        // The pack number picks the place, the amount and the price alike. GemPacks.m_iPrice
        // serves boxes and coins, so a change there alters both shelves.
        return [AddPack(0), AddPack(1)];

        Node AddPack(int pack)
        {
            var button = AddWare(shelf, pack, color).Named($"{name} pack {pack + 1}");
            // Two rows make 3 icons and four rows make 10, so the second pack looks the larger.
            // The name in lower case is also the icon's name.
            button.Content.AddHeap(pictureSpot, name.ToLowerInvariant(), rows: 2 + 2 * pack);
            button.Content.AddLabel(amountSpot, Theme.Title.Right, $"X{amount(pack)}");
            AddPrice(button.Content).SetNumber(GemPacks.m_iPrice[pack]);
            return button.Node;
        }
    }

    private static void Bind(Node[] packs, Action<int> click)
    {
        // Each turn of the loop has its own pack variable, so each handler keeps its own number.
        // Binding the same nodes twice would run the click twice.
        foreach (var (pack, node) in packs.Index())
            node.Get<Button>().Clicked += () => click(pack);
    }

    private static Button AddWare(Node shelf, int place, Color color)
    {
        var button = shelf.AddCard(wareSpots[place], color).AsButton();
        // Added before the goods, so that the rays lie behind them.
        button.Content.AddImage(At.Top(-24, 4, 176, 136), Festive.Rays, Color.White.WithAlpha(0.75f));
        return button;
    }

    /// <summary>What looks like the card's button; the whole card takes the press.</summary>
    private static Node AddTag(Node face, Color color) => face.AddImage(At.BottomRow(10, 48, margin: 10), Theme.ButtonFace(color)).Node;

    private static Label AddPrice(Node face)
    {
        // The label comes back empty: AddPacks fills it at once, while AddOffer hands it to
        // ItemPack.
        var tag = AddTag(face, Theme.Blue);
        tag.AddIcon(At.Center(-28, 3, 32, 32), "gem");
        return tag.AddLabel(At.Center(36, 3, 80, 36), Theme.Heading.Left);
    }

    private static Node AddCover(Node card, string key)
    {
        // Only the tick springs, each time the cover is switched on; the cover itself appears at
        // full size.
        var cover = card.AddImage(At.Fill(), Theme.Rounded, Theme.Navy.WithAlpha(0.8f)).Named("cover").Hidden().Node;
        cover.AddIcon(At.Top(0, 28, 72, 72), "check").Node.Springing();
        cover.AddImage(At.BottomRow(10, 48, margin: 10), Theme.Pill).Node.AddText(At.Fill(12, 4, 12, 4), Theme.Normal.In(Theme.Mist), key);
        return cover;
    }
}
