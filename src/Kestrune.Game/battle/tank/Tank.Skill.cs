namespace Kestrune.Game;

// The skill's cycle as every client sees it on the beacon: full, armed, and then spent or cancelled.
public partial class Tank
{
    /// <summary>The skill is armed: the next shot is a skill shot.</summary>
    public bool m_bSkillAvailable;

    /// <summary>A lasting skill is running.</summary>
    public bool m_bUsingSkill;

    /// <summary>The skill beacon.</summary>
    protected SirenBase? m_siren;

    /// <summary>The kinds whose skill starts at once, without a shot.</summary>
    public bool HasInstantSkill => m_iTankType is TankKind.Speed or TankKind.Shield or TankKind.Stealth;

    private SirenBase? LiveSiren => m_bLive ? m_siren : null;

    /// <summary>The driver's gauge is full.</summary>
    public void FullSkill()
    {
        if (IsMine && m_bLive)
            Network.Call(To.All, FullSkillMulti);
    }

    /// <summary>Arms the skill.</summary>
    public virtual void UseSKill()
    {
        m_bSkillAvailable = true;
        SirenSkillFire();
        ColorPath(bSkill: true);
    }

    /// <summary>Shows on every client that the skill is armed.</summary>
    public void SirenSkillFire()
    {
        if (IsMine && m_bLive)
            Network.Call(To.Others, SirenSkillFireMulit);
        LiveSiren?.SkillFire();
    }

    /// <summary>Called on every client when the armed skill has been spent.</summary>
    public void RestoreSiren()
    {
        m_bSkillAvailable = false;
        if (LiveSiren is { Node.IsActive: true } siren)
            siren.Restore();
    }

    /// <summary>Withdraws an armed skill; the gauge stays full.</summary>
    public void CancelFire()
    {
        if (!m_bOnline || !IsMine || !m_bLive || !m_bSkillAvailable)
            return;
        Network.Call(To.All, CancelSkillMulti);
        Skill.Instance.CancelSkill();
        if (HasStraightSkill)
            m_fPower = m_TankInfo.fFireDistance;
    }

    /// <summary>Spends the driver's gauge if the shot that is being fired is to be a skill shot.</summary>
    private bool CheckSkill() => m_bAI ? m_TankAI.UseSkill() : Skill.Instance.UseSkill();

    private void MakeSiren()
    {
        m_siren = m_model.FindBelow<SirenBase>(includeOff: true);
        m_siren?.InitSiren();
        m_siren?.Node.SetActive(false);
    }

    [RemoteCall(From.Owner)]
    private void FullSkillMulti()
    {
        LiveSiren?.Node.SetActive(true);
        LiveSiren?.SkillFull();
    }

    [RemoteCall(From.Owner)]
    private void SirenSkillFireMulit()
    {
        m_bSkillAvailable = true;
        LiveSiren?.SkillFire();
    }

    [RemoteCall(From.Owner)]
    private void CancelSkillMulti()
    {
        m_bSkillAvailable = false;
        LiveSiren?.CancelSkill();
    }
}
