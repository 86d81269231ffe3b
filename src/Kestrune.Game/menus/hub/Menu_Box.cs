namespace Kestrune.Game;

/// <summary>The main menu's key-box button: a gauge of keys, a badge that counts the full boxes, and the opening of one.</summary>
public sealed class Menu_Box : Component
{
    private const int KeysPerBox = DataClient.KeysPerBox;
    private const float BounceStepSeconds = 0.1f;

    /// <summary>The scales that the badge and the box go through when the count changes.</summary>
    private static readonly (float Badge, float Box)[] bounce = [(0.8f, 0.9f), (1.3f, 1f), (0.9f, 0.95f), (1.1f, 1.05f), (1f, 1f)];

    public required SliderManager m_slider;
    public required Node m_Circle;
    public required Label m_txtNum;
    public required Node m_box;
    public required ShakeIcon m_shake;
    public required BoxOpen m_boxOpen;
    public required CoinGem m_coin;
    public required Node m_imgCoin;
    public required Node m_imgGem;
    public required info_box m_infoBox;

    /// <summary>The boxes on the badge, which lag behind the balance while keys fly in.</summary>
    private int m_iPreKey;

    private static int Keys => MyInfo.current.Info.iKeys;

    /// <param name="flyKeys">Lets the keys that are still to be shown fly in, instead of showing the balance at once.</param>
    public void Refresh(bool flyKeys)
    {
        if (flyKeys)
            KeyFlyMgr.Instance?.SetFlyKey();
        else
            KeyFlyMgr.Instance?.Hide();
        KeyFly();
    }

    public void AddKeyPreview(int iKeys)
    {
        m_shake.Shake(new Vector3(2f, 3f, 0f));
        m_slider.SetAddValue(iKeys);
    }

    public void ClickBox()
    {
        if (Keys < KeysPerBox)
            RefuseForKeys();
        else if (!Global.CheckNetWork())
            TextErrorContents.ShowError("TITLE_NETWORK_ERROR");
        else
            MenuMgr.Instance?.RunAlone(CheckOpenBox());
    }

    /// <summary>Flies the coins and gems of the box just opened into their counters.</summary>
    public void ShowCoinGem()
    {
        if (m_boxOpen.m_bGetCoin)
            CoinFlyMgr.Instance?.SetCoin(Node.Position, m_imgCoin, m_coin.SetCoin, m_boxOpen.m_iCoinCount);
        if (m_boxOpen.m_bGetGem)
            GemFlyMgr.Instance?.SetGem(Node.Position, m_imgGem, m_coin.SetGem, m_boxOpen.m_iGemCount);
        (m_boxOpen.m_bGetCoin, m_boxOpen.m_bGetGem) = (false, false);
    }

    protected override void OnFirstFrame() => KeyFly();

    protected override void OnDisable() => Scale(bounce[^1]);

    /// <summary>Sets the gauge to the keys without those that are still to fly in.</summary>
    private void KeyFly()
    {
        var shown = Math.Max(Keys - Math.Max(Global.iGetKeys, 0), 0);
        m_slider.m_bFixPreGage = true;
        m_slider.SetCallback(HundredPercent);
        m_slider.InitSlider(shown % KeysPerBox, KeysPerBox);
        CheckKey(shown / KeysPerBox);
    }

    private void HundredPercent()
    {
        CheckKey(m_iPreKey + 1);
        SndUI.PlaySnd(SNDUI.BOX_FULL, 0.5f);
    }

    private void CheckKey(int boxes)
    {
        m_iPreKey = boxes;
        m_Circle.SetActive(boxes > 0);
        m_txtNum.SetNumber(boxes);
        if (boxes > 0 && Node.IsActive)
            Run(Bounce());
    }

    private Steps Bounce()
    {
        foreach (var scales in bounce)
        {
            Scale(scales);
            yield return Wait.Seconds(BounceStepSeconds);
        }
    }

    private void Scale((float Badge, float Box) scales) =>
        (m_Circle.LocalScale, m_box.LocalScale) = (new Vector3(scales.Badge), new Vector3(scales.Box));

    private void RefuseForKeys()
    {
        m_infoBox.Show();
        SndUI.PlaySnd(SNDUI.ERROR2);
    }

    private Steps CheckOpenBox()
    {
        var client = DataClient.Instance!;
        var outcome = Outcome.Failure;
        yield return Wait.For(client.EnumCheckBoxOpen(result => outcome = result));
        if (outcome == Outcome.Success && Keys < KeysPerBox)
        {
            Refresh(flyKeys: false);
            RefuseForKeys();
            yield break;
        }

        if (outcome == Outcome.Success)
        {
            // A box whose card is refused reports nothing.
            outcome = Outcome.Failure;
            m_boxOpen.SettingPresentPrepare();
            yield return Wait.For(client.EnumBoxOpen(m_boxOpen.m_iTemCount, m_boxOpen.m_iUnlockTankIndex, result => outcome = result));
        }

        if (outcome != Outcome.Success)
        {
            TextErrorContents.ShowError("TITLE_NETWORK_ERROR");
            yield break;
        }

        MyInfo.current.SetKey(-KeysPerBox);
        m_boxOpen.Show();
        SndUI.PlaySnd(SNDUI.CLICK_BOX);
        SndUI.PauseMusicGame();
        MenuMgr.Instance?.ClickBox();
    }
}
