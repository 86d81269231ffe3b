namespace Kestrune.Game;

/// <summary>The tank that a key box gives experience to. It slides in beside the reward, and its gauge fills as the icons land.</summary>
public sealed class ItemCard : MyAction
{
    private const float SlideInSeconds = 0.3f;
    private const float SlideOutSeconds = 0.2f;

    private static readonly Vector3 hiddenPlace = new(-650f, -31f, 0f);
    private static readonly Vector3 shownPlace = new(-250f, -31f, 0f);

    public required Image m_imgMain;
    public required Label m_txtName;
    public required ExpGauge m_gage;

    /// <summary>Where the icons land. It bobs while the gauge runs.</summary>
    public required Node m_target;

    private ITemcardInfo m_ItemInfo;
    private bool m_bStart;

    /// <summary>The target's resting height.</summary>
    private float m_y2;

    public void InitItem()
    {
        Rest();
        Node.LocalPosition = hiddenPlace;
    }

    /// <summary>Slides in with the tank as it was before a reward that has been credited already.</summary>
    public void Show(int iTankIndex, int iValue)
    {
        var exp = TankInfo.current.tank[iTankIndex].iExp;
        m_ItemInfo = new ITemcardInfo { iTankIndex = iTankIndex, iValue = iValue, iCurExp = exp - iValue, iDestExp = exp };
        m_bStart = false;
        (m_imgMain.Sprite, m_txtName.Text) = (TankTexts.Portrait(iTankIndex), TankTexts.Name(iTankIndex));
        m_gage.Show(iTankIndex);
        m_gage.SetValue(m_ItemInfo.iCurExp);

        SndUI.PlaySnd(SNDUI.CARD_SHOW);
        MoveTo(Node, shownPlace, SlideInSeconds, easeType: EaseAct.EaseSineOut, FuncComplete: Then(FlyIcons));
    }

    public void Hide()
    {
        Rest();
        SndUI.PlaySnd(SNDUI.CARD_HIDE);
        MoveTo(Node, hiddenPlace, SlideOutSeconds);
    }

    /// <summary>An icon has landed. The first one sets the gauge running.</summary>
    public void SetExp()
    {
        if (m_bStart)
            return;
        m_bStart = true;
        Run(m_gage.Gain(m_ItemInfo, m_target, m_y2));
    }

    protected override void OnCreate() => m_y2 = m_target.LocalPosition.Y;

    private void Rest()
    {
        StopAll();
        ExpIconFly2.Instance?.InitPos();
        Pulse.Bob(m_target, m_y2, 0f);
    }

    private void FlyIcons() => ExpIconFly2.Instance?.Fly(m_ItemInfo.iValue, SetExp);
}
