namespace Kestrune.Game;

/// <summary>An EXP card: it slides in, takes in the icons that fly to it, fills its tank's gauge and slides out.</summary>
public sealed class ExpCardItem : MyAction
{
    private const float SlideInSeconds = 0.3f;
    private const float SlideOutSeconds = 0.2f;
    private const float HoldSeconds = 0.3f;

    private static readonly Vector3 belowTheView = new(0f, -800f, 0f);

    public required Image m_imgMain;
    public required Label m_txtName;
    public required Label m_txtValue;
    public required ExpGauge m_gage;

    /// <summary>Rattles while the gauge runs.</summary>
    public required Node m_target;
    public required ExpIconFly3 m_icons;

    private ITemcardInfo m_ItemInfo;
    private float m_y2;
    private bool m_bStart;

    /// <summary>Takes the card out of sight, whatever it was doing.</summary>
    public void InitItem()
    {
        StopAll();
        m_bStart = false;
        m_icons.InitPos();
        Node.LocalPosition = belowTheView;
    }

    /// <summary>Writes the card with the tank's experience as it is, then credits the tank.</summary>
    public void SetCard(int iTankIndex, int iValue)
    {
        var exp = TankInfo.current.tank[iTankIndex].iExp;
        m_ItemInfo = new ITemcardInfo { iTankIndex = iTankIndex, iValue = iValue, iCurExp = exp, iDestExp = exp + iValue };
        m_imgMain.Sprite = TankTexts.Portrait(iTankIndex);
        (m_txtName.Text, m_txtValue.Text) = (TankTexts.Name(iTankIndex), $"+{iValue}");
        m_gage.Show(iTankIndex);

        TankInfo.current.SetExp(iTankIndex, iValue);
        GameData.SaveTankInfo();
    }

    public void Show()
    {
        SndUI.PlaySnd(SNDUI.CARD_SHOW);
        MoveTo(Node, Vector3.Zero, SlideInSeconds, easeType: EaseAct.EaseSineOut, FuncComplete: Then(FlyIcons));
    }

    protected override void OnCreate() => m_y2 = m_target.LocalPosition.Y;

    private void FlyIcons() => m_icons.Fly(m_ItemInfo.iValue, SetExp);

    private void SetExp()
    {
        if (m_bStart)
            return;
        m_bStart = true;
        Run(TimeGage());
    }

    private Steps TimeGage()
    {
        yield return Wait.For(m_gage.Gain(m_ItemInfo, m_target, m_y2));
        yield return Wait.Seconds(HoldSeconds);
        SndUI.PlaySnd(SNDUI.CARD_HIDE);
        m_icons.InitPos();
        MoveTo(Node, belowTheView, SlideOutSeconds);
        yield return Wait.Seconds(SlideOutSeconds);
        Node.Parent!.SetActive(false);
    }
}
