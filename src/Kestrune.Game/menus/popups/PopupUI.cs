/*
 * Puts one question at a time to the player through a shared popup. ShowPopup compares the gems
 * with the price, fills in the texts and keeps the callback with the value to hand it. ClickBuy
 * then starts a connection check, whose result goes to Confirm, which hides the popup and calls
 * back. Nothing is paid for here: the price only decides whether the question is put, and the
 * buying is left to the callback.
 */
namespace Kestrune.Game;

/// <summary>Asks whether to buy something, or to quit. A yes reaches the asking screen only if the back-end can be reached.</summary>
public sealed class PopupUI : MyAction
{
    /// <summary>What the popup can ask about.</summary>
    public const int Keys = 0;
    public const int Coins = 1;
    public const int TankExp = 2;
    public const int Gems = 3;
    public const int Tank = 4;
    public const int CoinPack = 11;
    public const int KeyPack = 12;
    public const int Quit = 9000;

    private const int OfferPrice = 10;
    private const int SmallPackPrice = 20;
    private const int LargePackPrice = 100;

    /// <summary>The exit, buy and cancel buttons.</summary>
    public required IReadOnlyList<Button> m_btn;
    public required Node m_popup;
    public required Image m_imgIcon;
    public required Label m_txtTitle;
    public required Label m_txtCount;
    public required Label m_txtContent;
    public required Label m_txtBuy;

    private int m_iType;
    private Action<int>? m_callback;
    private Routine? check;

    public static PopupUI? Instance { get; private set; }

    /// <param name="callback">Told the type on a yes; for a pack, its index.</param>
    /// <param name="iValue">The amount on offer.</param>
    /// <param name="iTankIndex">The tank's kind, or the pack's index.</param>
    public void ShowPopup(int iType, Action<int> callback, int iValue = 0, int iTankIndex = 0)
    {
        if (MyInfo.current.Info.iGem < GemPrice(iType, iTankIndex))
        {
            TextErrorContents.ShowError("NOT_ENOUGH_GEM");
            return;
        }

        Describe(iType, iValue, iTankIndex);
        m_imgIcon.Node.SetActive(iType != Quit);
        m_txtContent.Text = LocalizationManager.GetValue(iType == Quit ? "EXIT" : "BUY_QUESTION");
        m_txtBuy.Text = LocalizationManager.GetValue(iType == Quit ? "QUIT" : "BUY");
        (m_iType, m_callback) = (iType is CoinPack or KeyPack ? iTankIndex : iType, callback);

        // The callback has just been replaced, so a check still running for the former question
        // would confirm this one.
        check?.Stop();
        Node.SetActive(true);
        PopIn(m_popup);
        SndUI.PlaySnd(SNDUI.POPUP_SHOW);
    }

    public void ClickBuy()
    {
        // A second press while a check is running is ignored, so that one yes does not call back
        // twice.
        if (check is not { IsRunning: true })
            check = Run(DataClient.Instance!.CheckServerConnectMgr(Confirm));
    }

    public void ClickExit()
    {
        Hide();
        SndUI.PlaySnd(SNDUI.BACK);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreate()
    {
        Instance = this;
        m_btn[0].Clicked += ClickExit;
        m_btn[1].Clicked += ClickBuy;
        m_btn[2].Clicked += ClickExit;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Pack 0 costs 20 gems and any other pack 100. Gems, Tank and Quit come out at 0, so a player
    /// with no gems is still asked about them.
    /// </summary>
    private static int GemPrice(int type, int pack) => type switch
    {
        Keys or Coins or TankExp => OfferPrice,
        CoinPack or KeyPack => pack == 0 ? SmallPackPrice : LargePackPrice,
        _ => 0,
    };

    /// <summary>
    /// Tank kinds count from 0 but their texts and pictures from 1, so kind 0 takes TANK-1-1 and
    /// TankImg/t_1. A key pack's amount comes in keys and is shown in boxes.
    /// </summary>
    private void Describe(int type, int amount, int kind)
    {
        (string Title, string? Icon, string Count)? offer = type switch
        {
            Keys => ("KEY_PURCHASE", "popup_icon/2_1", $"x {amount}"),
            Coins or CoinPack => ("COIN_PURCHASE", "popup_icon/1_1", $"x {amount}"),
            TankExp => ("EXP_PURCHASE", "popup_icon/4_1", $"x {amount}"),
            Gems => ("GEM_PURCHASE", "popup_icon/3_1", $"x {amount}"),
            Tank => ($"TANK-{kind + 1}-1", $"TankImg/t_{kind + 1}", ""),
            KeyPack => ("BOX_PACK", "popup_icon/2_3", $"x {amount / DataClient.KeysPerBox}"),
            Quit => ("QUIT", null, ""),
            _ => null,
        };
        // An unknown type leaves the title, count and icon of the last question standing.
        if (offer is not var (titleKey, icon, count))
            return;

        var title = LocalizationManager.GetValue(titleKey);
        (m_txtTitle.Text, m_txtCount.Text) = (type == Tank ? $"[{title}]" : title, count);
        m_imgIcon.Sprite = icon is null ? null : Catalog.Load<Sprite>(icon);
    }

    private void Confirm(int outcome)
    {
        // On failure the popup stays open and keeps its callback, so the player can press again.
        if (outcome != Outcome.Success)
        {
            TextErrorContents.ShowError("TITLE_NETWORK_ERROR");
            return;
        }

        // Hidden before the callback runs, because the callback may open this popup for another
        // question, which a later Hide would close.
        Hide();
        m_callback?.Invoke(m_iType);
        SndUI.PlaySnd(SNDUI.CLICK);
    }
}
