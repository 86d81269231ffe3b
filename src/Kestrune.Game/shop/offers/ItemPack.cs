namespace Kestrune.Game;

/// <summary>The button of one timed offer: a free one is taken with a tap, a daily one is bought for gems.</summary>
public sealed class ItemPack : ShopWare
{
    /// <summary>The pictures, by <see cref="Tag_Item.iItemType"/>.</summary>
    public required Node[] m_ItemObj;
    public required Image m_imgTank;
    public required Label m_txtBox;
    public required Label m_txtExp;
    public required Node m_cover;

    /// <summary>A free offer has none.</summary>
    public Label? m_txtPrice;

    private int m_iIndex;
    private int m_iIndexNum;

    private ref Tag_Item Offer => ref InappTime.current.time[m_iIndex].item[m_iIndexNum];

    private Node Picture => m_ItemObj[Offer.iItemType];

    /// <summary>Shows one offer of a slot.</summary>
    public void SetItem(int iIndex, int iNum)
    {
        (m_iIndex, m_iIndexNum) = (iIndex, iNum);
        SetCover();
        foreach (var (type, picture) in m_ItemObj.Index())
            picture.SetActive(type == Offer.iItemType);

        var isExp = Offer.iItemType == Tag_Item.TankExp;
        if (isExp)
            m_imgTank.Sprite = TankTexts.Portrait(Offer.iTankType);
        (m_txtBox.Text, m_txtExp.Text) = isExp ? ("", $"{Offer.iItemCount}") : ($"X{Offer.iItemCount}", "");
        m_txtPrice?.SetNumber(Offer.iItemPrice);
    }

    public void ClickItem()
    {
        if (Offer.bPurchase)
            return;

        if (m_iIndex == DailyTimer.FreeOffers)
            Deal(Client.CheckServerConnectMgr, () => true, Flagged(Grant), GotFreeItem);
        else if (Info.iGem < Offer.iItemPrice)
            TextErrorContents.ShowError("NOT_ENOUGH_GEM");
        else
            PopupUI.Instance?.ShowPopup(Offer.iItemType, _ => Purchase(), Offer.iItemCount, Offer.iTankType);
    }

    protected override void OnCreate() => Node.Get<Button>().Clicked += ClickItem;

    /// <remarks>A slot that has never been drawn offers nothing.</remarks>
    private void SetCover()
    {
        m_cover.SetActive(Offer.bPurchase);
        Node.Get<Button>().IsInteractable = !Offer.bPurchase && Offer.iItemCount > 0;
    }

    /// <summary>Sends a request with the taken flag, against which the back-end pays, and takes the flag back on a failure.</summary>
    private Request Flagged(Request request) => callback =>
    {
        Offer.bPurchase = true;
        return request(outcome =>
        {
            Offer.bPurchase = outcome == Outcome.Success;
            callback(outcome);
        });
    };

    private Steps Grant(Action<int> callback) => Offer.iItemType switch
    {
        Tag_Item.Keys => Client.EnumGetKey(Offer.iItemCount, callback),
        Tag_Item.Coins => Client.EnmGetCoin(Offer.iItemCount, callback),
        Tag_Item.Gems => Client.EnumGetGem(Offer.iItemCount, callback),
        _ => Client.EnumGetExp(Offer.iTankType, Offer.iItemCount, callback),
    };

    private void GotFreeItem()
    {
        HandOver();
        SndUI.PlaySnd(SNDUI.REWARD);
    }

    private void Purchase()
    {
        var (price, count) = (Offer.iItemPrice, Offer.iItemCount);
        switch (Offer.iItemType)
        {
            case Tag_Item.Keys:
                BuyOnce(price, Exchange(price, keys: count), "KEY_PURCHASED_SUCCESS");
                break;
            case Tag_Item.Coins:
                BuyOnce(price, Exchange(price, coins: count), "COIN_PURCHASED_SUCCESS");
                break;
            default:
                Buy(price, callback => Client.EnumGetExpWithPurchase(Offer.iTankType, count, -price, callback), HandOver);
                break;
        }
    }

    /// <summary>An offer that turns out to be bought already, by an attempt whose answer was lost, is only confirmed and covered.</summary>
    private void BuyOnce(int price, Request exchange, string messageKey) => Buy(price, Flagged(exchange), () => Bought(messageKey), () =>
    {
        if (!Offer.bPurchase)
            return true;
        Confirm(messageKey);
        Cover();
        return false;
    });

    private void Cover()
    {
        Offer.bPurchase = true;
        GameData.SavedInappTime();
        SetCover();
    }

    private void Bought(string messageKey)
    {
        Confirm(messageKey);
        HandOver();
    }

    /// <summary>Covers the offer and shows its goods arriving. Experience is added by its card.</summary>
    private void HandOver()
    {
        Cover();
        switch (Offer.iItemType)
        {
            case Tag_Item.Keys:
                BurstKeys(Picture);
                break;
            case Tag_Item.Coins:
                BurstCoins(Picture);
                break;
            case Tag_Item.Gems:
                GemFlyMgr.Instance?.SetGem(Picture.Position, m_coin.m_shake[1].Node, m_coin.SetGem, Offer.iItemCount);
                break;
            default:
                MenuMgr.Instance?.m_ShowExpCard.StartExpCard(Offer.iTankType, Offer.iItemCount);
                break;
        }
    }
}
