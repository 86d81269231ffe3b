namespace Kestrune.Game;

/// <summary>The local player's skill gauge. It fills with time and hits, and offers its button when full.</summary>
public sealed class Skill : Component
{
    private const float IconDegreesPerSecond = -150f;
    private const float ButtonDegreesPerSecond = 50f;

    /// <summary>Its fill amount is the gauge's value.</summary>
    public required Image m_gage;

    /// <summary>The button, shown only while the skill is ready.</summary>
    public required Node m_SkillBtn;

    /// <summary>The icon, shown from when the skill is ready until it is armed.</summary>
    public required Image m_imgSkill;

    public bool m_bAvailableSkill;

    /// <summary>The button was pressed: the skill is armed.</summary>
    public bool m_bDownBtn;

    private float m_fTime;
    private bool m_bStart;

    /// <summary>The gauge, for as long as the battle scene is loaded.</summary>
    public static Skill Instance { get; private set; } = null!;

    public void StartTime() => m_bStart = true;

    public void StopTime() => m_bStart = false;

    /// <summary>Sets the seconds that the gauge takes to fill by itself.</summary>
    public void SetFillTime(float fTime) => m_fTime = 1f / fTime;

    /// <summary>Adds or takes a share of the gauge. A full gauge loses nothing.</summary>
    public void FillSkillEnergy(float fFill)
    {
        if (m_bAvailableSkill)
            return;
        m_gage.Fill += fFill;
        if (m_gage.Fill >= 1f)
            FullGage();
    }

    public void FullGage()
    {
        if (m_bAvailableSkill)
            return;
        OfferButton();
        GameMgr.MyTank?.FullSkill();
    }

    public void ClickSkill()
    {
        if (m_bDownBtn || !m_bAvailableSkill)
            return;
        m_bDownBtn = true;
        m_imgSkill.Enabled = false;
        GameMgr.Instance.ClickSkill();
    }

    /// <summary>Spends the skill if it is armed, and tells whether it was.</summary>
    public bool UseSkill()
    {
        if (!m_bAvailableSkill || m_imgSkill.Enabled)
            return false;
        InitSkill();
        return true;
    }

    public void InitSkill()
    {
        m_gage.Fill = 0f;
        m_bAvailableSkill = m_bDownBtn = m_imgSkill.Enabled = false;
        m_SkillBtn.SetActive(false);
    }

    public void TutorialStart()
    {
        InitSkill();
        StartTime();
        FillSkillEnergy(1f);
    }

    /// <summary>Takes the arming back; the gauge stays full.</summary>
    public void CancelSkill()
    {
        if (m_bAvailableSkill)
            OfferButton();
    }

    protected override void OnCreate()
    {
        Instance = this;
        InitSkill();
    }

    protected override void OnFrame()
    {
        if (!m_bStart)
            return;
        if (m_bAvailableSkill)
            Beckon();
        else if (m_gage.Fill < 1f)
            m_gage.Fill += Clock.FrameSeconds * m_fTime;
        else
            FullGage();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }

    private void OfferButton()
    {
        m_gage.Fill = 1f;
        m_bAvailableSkill = m_imgSkill.Enabled = true;
        m_bDownBtn = false;
        m_SkillBtn.Find<Image>()?.Color = Color.White.WithAlpha(0.5f);
        m_SkillBtn.SetActive(true);
    }

    private void Beckon()
    {
        if (!m_imgSkill.Enabled)
            return;
        m_imgSkill.Node.Rotate(0f, 0f, IconDegreesPerSecond * Clock.FrameSeconds);
        m_imgSkill.Alpha = 0.5f + 0.5f * Maths.PingPong(Clock.Seconds, 1f);
        m_SkillBtn.Rotate(0f, 0f, ButtonDegreesPerSecond * Clock.FrameSeconds);
    }
}
