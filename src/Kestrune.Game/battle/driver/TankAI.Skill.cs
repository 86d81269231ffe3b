namespace Kestrune.Game;

// The driver's own skill gauge; the one on the screen is the player's.
public sealed partial class TankAI
{
    /// <summary>Whether the gauge fills with time.</summary>
    public bool m_bStartSkill;

    private bool m_bAvailableSkill;
    private float m_fillAmount;

    /// <summary>The fill per second.</summary>
    private float m_fTime;

    private bool CanUseSkill => m_bAvailableSkill && m_myTank.m_bLive;

    public void SetFillTime(float fTime) => m_fTime = 1f / (fTime + Level.SkillDelaySeconds);

    public void SkillStartTime() => m_bStartSkill = true;

    public void SkillStopTime() => m_bStartSkill = false;

    /// <summary>Moves the gauge for a hit given or taken. The weakest drivers gain nothing by it.</summary>
    public void FillSkillEnergy(float fFill)
    {
        if (m_bAvailableSkill || m_iAILevel == 0)
            return;
        m_fillAmount += fFill;
        if (m_fillAmount >= 1f)
            FullGage();
    }

    /// <summary>Spends a full gauge.</summary>
    public bool UseSkill()
    {
        if (!CanUseSkill)
            return false;
        m_myTank.SirenSkillFire();
        InitSkill();
        return true;
    }

    private void CheckSkillGage()
    {
        if (!m_bStartSkill || m_bAvailableSkill)
            return;
        if (m_fillAmount < 1f)
            m_fillAmount += Clock.FrameSeconds * m_fTime;
        else
            FullGage();
    }

    private void FullGage()
    {
        m_fillAmount = 1f;
        m_bAvailableSkill = true;
        m_myTank.FullSkill();
    }

    private void InitSkill()
    {
        m_fillAmount = 0f;
        m_bAvailableSkill = false;
    }

    private void ClickSkill()
    {
        if (!CanUseSkill || !Dice.OneIn(Level.SkillOneIn))
            return;
        if (m_myTank.HasInstantSkill)
            InitSkill();
        m_myTank.UseSKill();
    }
}
