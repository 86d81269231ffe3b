namespace Kestrune.Game;

/// <summary>The tank that a key box gives experience to. It slides in beside the reward, and its gauge fills as the icons land.</summary>
public sealed class ItemCard : MyAction
{
    public const int MostIcons = 8;

    private const float SlideInSeconds = 0.3f;
    private const float SlideOutSeconds = 0.2f;
    private const float IconStaggerSeconds = 0.1f;
    private const float BobHeight = 5f;

    private static readonly Vector3 hiddenPlace = new(-650f, -31f, 0f);
    private static readonly Vector3 shownPlace = new(-250f, -31f, 0f);

    public required Image m_imgMain;
    public required Label m_txtName;
    public required Label m_txtGage;
    public required Slider m_slider;
    public required Image m_imgFill;
    public required Image m_imgLevelup;

    /// <summary>Where the icons land. It bobs while the gauge runs.</summary>
    public required Node m_target;

    private int m_iTankIndex;
    private int m_iCurExp;
    private int m_iValue;
    private bool m_bStart;

    // The resting heights of the badge and the target.
    private float m_y;
    private float m_y2;

    public void InitItem()
    {
        Rest();
        Node.LocalPosition = hiddenPlace;
    }

    /// <summary>Slides in with the tank as it was before a reward that has been credited already.</summary>
    public void Show(int iTankIndex, int iValue)
    {
        (m_iTankIndex, m_iValue, m_iCurExp) = (iTankIndex, iValue, TankInfo.current.tank[iTankIndex].iExp - iValue);
        m_bStart = false;
        m_imgMain.Sprite = Catalog.Load<Sprite>($"TankImg/t_{iTankIndex + 1}");
        m_txtName.Text = LocalizationManager.GetValue($"TANK-{iTankIndex + 1}-1");
        m_slider.Max = TankInfo.current.GetExpMaxGage(iTankIndex);
        ShowExp(m_iCurExp);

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
        Run(TimeGage(m_iValue < MostIcons ? 0.05f * m_iValue + 0.1f : 0.8f));
    }

    protected override void OnCreate() => (m_y, m_y2) = (m_imgLevelup.Node.LocalPosition.Y, m_target.LocalPosition.Y);

    protected override void OnLateFrame()
    {
        if (!m_imgLevelup.Node.IsOn)
            return;
        var pulse = Maths.PingPong(2f * Clock.Seconds, 1f);
        m_imgFill.Alpha = Maths.Lerp(1f, 0.5f, pulse);
        Lift(m_imgLevelup.Node, m_y + BobHeight * pulse);
    }

    private static void Lift(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    private void Rest()
    {
        StopAll();
        ExpIconFly2.Instance?.InitPos();
        m_imgLevelup.Node.SetActive(false);
        m_imgFill.Alpha = 1f;
        Lift(m_target, m_y2);
    }

    private void FlyIcons()
    {
        for (var i = 0; i < Math.Min(m_iValue, MostIcons); i++)
            ExpIconFly2.Instance?.Fly(i, IconStaggerSeconds * i);
    }

    private void ShowExp(float exp)
    {
        m_slider.Value = exp;
        m_txtGage.Text = $"{(int)exp}/{m_slider.Max}";
    }

    private Steps TimeGage(float seconds)
    {
        yield return Wait.For(Over.Seconds(seconds, t =>
        {
            ShowExp(Maths.Lerp(m_iCurExp, m_iCurExp + m_iValue, t));
            Lift(m_target, m_y2 + BobHeight * Maths.PingPong(20f * Clock.Seconds, 1f));
            m_imgLevelup.Node.SetActive(m_slider.Value >= m_slider.Max && !TankInfo.current.CheckMaxLevel(m_iTankIndex));
        }));
        Lift(m_target, m_y2);
    }
}
