namespace Kestrune.Game;

/// <summary>Something that the shop sells. One deal runs at a time, and the menus heed nothing else until it is over.</summary>
public abstract class ShopWare : Component
{
    private const string NetworkError = "TITLE_NETWORK_ERROR";
    private const float SuccessVolume = 0.3f;
    private const int KeyBurstIcons = 10;

    /// <summary>The shop's counters.</summary>
    public required CoinGem m_coin;

    /// <summary>Steps that ask the back-end for something and report an <see cref="Outcome"/>.</summary>
    protected delegate Steps Request(Action<int> callback);

    protected static DataClient Client => DataClient.Instance!;

    protected static ref tag_myInfo Info => ref MyInfo.current.Info;

    /// <summary>Whether the purchase chimes as soon as the refreshed gems suffice, before the back-end has answered it.</summary>
    protected virtual bool ChimesBeforeAnswer => false;

    /// <summary>Makes a deal if a check before it succeeds and <paramref name="mayGoOn"/> then agrees.</summary>
    protected static void Deal(Request check, Func<bool> mayGoOn, Request request, Action succeeded)
    {
        if (Global.CheckNetWork())
            MenuMgr.Instance?.RunAlone(Dealing(check, mayGoOn, request, succeeded));
        else
            TextErrorContents.ShowError(NetworkError);
    }

    /// <summary>The request that pays gems for keys or coins, and on success does the same to the local balances.</summary>
    protected static Request Exchange(int price, int keys = 0, int coins = 0) => callback =>
        Client.EnumPurchasedItem(Info.iGem - price, Info.iCoin + coins, Info.iKeys + keys, outcome =>
        {
            if (outcome == Outcome.Success)
            {
                (Info.iGem, Info.iCoin, Info.iKeys) = (Info.iGem - price, Info.iCoin + coins, Info.iKeys + keys);
                Global.iGetKeys += keys;
            }

            callback(outcome);
        });

    protected static void Confirm(string key) =>
        TextErrorContents.Instance?.SetText(LocalizationManager.GetValue(key), 0f, MessageLine.Information);

    /// <summary>The shop has no key counter: keys fall back where they came from, and reach their gauge in the main menu.</summary>
    protected static void BurstKeys(Node source) => KeyFlyMgr2.Instance?.SetKey2(source.Position, source, null, KeyBurstIcons);

    protected void BurstCoins(Node source) => CoinFlyMgr.Instance?.SetCoin(source.Position, m_coin.m_shake[0].Node, m_coin.SetCoin, 0);

    /// <summary>Refreshes the balances, and buys if the gems still suffice.</summary>
    /// <param name="isStillOnSale">For a ware that is sold once: asked when the back-end has said which offers are taken.</param>
    protected void Buy(int price, Request request, Action bought, Func<bool>? isStillOnSale = null) => Deal(
        isStillOnSale is null ? Client.EnumCheckCapital : Client.EnumCheckOffers,
        () =>
        {
            m_coin.Refresh();
            var mayBuy = isStillOnSale?.Invoke() != false && Info.iGem >= price;
            if (mayBuy && ChimesBeforeAnswer)
                Chime();
            return mayBuy;
        },
        request,
        () =>
        {
            GameData.SaveMyInfo();
            if (!ChimesBeforeAnswer)
                Chime();
            m_coin.SetGem();
            bought();
        });

    private static void Chime() => SndUI.PlaySnd(SNDUI.SUCCESS, SuccessVolume);

    private static Steps Dealing(Request check, Func<bool> mayGoOn, Request request, Action succeeded)
    {
        var outcome = Outcome.Failure;
        yield return Wait.For(check(result => outcome = result));
        if (outcome == Outcome.Success)
        {
            if (!mayGoOn())
                yield break;
            yield return Wait.For(request(result => outcome = result));
        }

        if (outcome == Outcome.Success)
            succeeded();
        else
            TextErrorContents.ShowError(NetworkError);
    }
}
