namespace Kestrune.Game;

/// <summary>The key box's screen: the box lights up, shakes and bursts open, and its rewards are shown one by one.</summary>
public sealed class BoxOpen : MyAction
{
    /// <summary>The triggers of <see cref="m_motion"/>.</summary>
    public const string ShakeTrigger = "shake";
    public const string OpenTrigger = "open";

    private const float LightUpSeconds = 0.4f;
    private const float StillSeconds = 0.1f;
    private const float ShakeSeconds = 1f;
    private const float PulseGrowth = 0.1f;
    private const float PulseSwingSeconds = 0.03f;
    private const float FlashSeconds = 0.2f;

    /// <summary>The box, which pulses.</summary>
    public required Node m_box;
    public required Material m_material;
    public required ClipPlayer m_motion;
    public required Image m_maskEff;
    public required StarsMove m_star;
    public required ItemCardMgr m_item;

    // What the key-box button flies into the counters afterwards.
    public bool m_bGetCoin;
    public bool m_bGetGem;

    private BoxRoll m_roll = new([], BoxRoll.NoTank);

    public int m_iCoinCount => m_roll.Total(tagBox.Coins);

    public int m_iGemCount => m_roll.Total(tagBox.Gems);

    public int m_iTemCount => m_roll.Rewards.Count;

    public int m_iUnlockTankIndex => m_roll.UnlockedKind;

    /// <summary>Rolls the next box into <see cref="Global.tempBox"/>. Nothing is credited before it bursts open.</summary>
    public void SettingPresentPrepare()
    {
        m_roll = BoxRoll.Draw(TankInfo.current, GameInfo.current.iOpenBox + 1);
        foreach (var (i, reward) in m_roll.Rewards.Index())
            Global.tempBox[i] = reward;
    }

    /// <summary>Opens the rolled box, once the back-end has taken it.</summary>
    public void Show()
    {
        Node.SetActive(true);
        m_maskEff.Alpha = 0f;
        m_star.InitStar();
        m_item.InitItem();
        Run(OpenBox());
    }

    private Steps OpenBox()
    {
        yield return Wait.For(Over.Seconds(LightUpSeconds, t => m_material.Color = Maths.Lerp(Color.Black, Color.White, t)));
        yield return Wait.Seconds(StillSeconds);
        yield return Wait.For(Shake());

        Run(Over.Seconds(FlashSeconds, t => m_maskEff.Alpha = 1f - t));
        m_motion.Trigger(OpenTrigger);
        m_star.Show();
        SettingPresentOK();
        SndUI.PlaySnd(SNDUI.BOX_OPEN);
        yield return Wait.For(m_item.Reveal(m_roll.Rewards));
        HideClear();
    }

    /// <summary>A tap cuts it short.</summary>
    private Steps Shake()
    {
        SndUI.PlaySnd(SNDUI.BOX_SHAKE);
        m_motion.Trigger(ShakeTrigger);
        for (var elapsed = 0f; elapsed < ShakeSeconds && !Input.PointerWentDown; elapsed += Clock.FrameSeconds)
        {
            m_box.LocalScale = new Vector3(1f + PulseGrowth * Maths.PingPong(Clock.Seconds / PulseSwingSeconds, 1f));
            yield return Wait.Frame;
        }

        m_box.LocalScale = Vector3.One;
    }

    /// <summary>Brings the local records up to what the back-end already holds.</summary>
    private void SettingPresentOK()
    {
        MyInfo.current.Info.iCoin += m_iCoinCount;
        MyInfo.current.Info.iGem += m_iGemCount;
        (m_bGetCoin, m_bGetGem) = (m_iCoinCount > 0, m_iGemCount > 0);
        foreach (var card in m_roll.Rewards.Where(reward => reward.iType == tagBox.TankExp))
            TankInfo.current.SetExp(card.iTankIndex, card.iValue);
        if (m_iUnlockTankIndex != BoxRoll.NoTank)
            TankInfo.current.tank[m_iUnlockTankIndex].bUnlock = true;
        GameInfo.current.iUnlockTankCount++;

        GameData.SaveMyInfo();
        GameData.SaveTankInfo();
        GameData.SaveGameInfo();
    }

    /// <remarks>The reveal of a new tank leads back to the main menu by itself.</remarks>
    private void HideClear()
    {
        Node.SetActive(false);
        var menu = MenuMgr.Instance!;
        if (m_iUnlockTankIndex != BoxRoll.NoTank)
        {
            menu.UnlockTank(m_iUnlockTankIndex);
            return;
        }

        menu.ClickBack();
        menu.m_menuBox.Refresh(flyKeys: false);
        menu.ShowCoinGem();
        menu.CheckGage();
        SndUI.ResumeMusicGame();
    }
}
