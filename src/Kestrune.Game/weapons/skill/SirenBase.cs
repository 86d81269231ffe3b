namespace Kestrune.Game;

/// <summary>The beacon that shows a tank's skill: it pops up when that is full, rises when armed and sinks when spent.</summary>
public abstract class SirenBase : MyAction
{
    private const float MoveSeconds = 0.2f;

    /// <summary>The local position while the skill is full. The beacon rests where its template puts it.</summary>
    public required Vector3 m_vFullPos;

    /// <summary>The local position while the skill is armed.</summary>
    public required Vector3 m_vSkillPos;

    public bool m_bSkillFull;

    private Node? m_sirenParticle;
    private Vector3 m_vOriginal;
    private Tank? m_myTank;

    public void InitSiren()
    {
        m_myTank = Node.FindAbove<Tank>();
        m_vOriginal = Node.LocalPosition;
        m_sirenParticle = Node.FindBelow<Emitter>(includeOff: true)?.Node;
        SetFull(false);
    }

    public virtual void SkillFull()
    {
        if (m_myTank is not { m_bLive: true } tank)
            return;
        if (!tank.m_bHide || tank.m_bRespawn)
            SoundMgr.PlaySnd(SND_BASE.SKILL_READY1, GameMgr.GetVolume(Node.Position, 0.7f));

        // A sinking that is still under way would put the beacon out.
        StopAll();
        Node.LocalPosition = m_vOriginal;
        Move(m_vFullPos, 0f, EaseAct.EaseBounce);
        SetFull(true);
    }

    public virtual void SkillFire()
    {
        Move(m_vSkillPos, 0.1f, EaseAct.EaseExponentialIn);
        if (Node.IsActive && m_myTank is { m_bLive: true })
            SoundMgr.PlaySnd(SND_BASE.SKILL_READY2, GameMgr.GetVolume(Node.Position, 0.3f), 0.1f);
        SetFull(true);
    }

    public virtual void Restore()
    {
        SetFull(false);
        if (!Node.IsActive)
        {
            Node.LocalPosition = m_vOriginal;
            return;
        }

        Move(m_vFullPos, 0.3f, EaseAct.EaseExponentialIn);
        MoveTo(Node, m_vOriginal, 0.1f, 0.7f, iTag: 1, EaseAct.EaseExponentialIn, Then(PutAway));
    }

    public void CancelSkill()
    {
        if (m_bSkillFull)
            Move(m_vFullPos, 0f, EaseAct.EaseBounce);
    }

    /// <summary>Hides the sparkle while the tank hides in a bush.</summary>
    public void ShowSirenShine(bool bShow) => m_sirenParticle?.SetActive(bShow);

    /// <summary>Hides a full beacon's sparkle while the tank flashes.</summary>
    public void ShowRender(bool bShow)
    {
        if (m_bSkillFull)
            ShowSirenShine(bShow);
    }

    public void CheckSiren()
    {
        if (!m_bSkillFull)
            Rest();
    }

    protected void PutAway()
    {
        Rest();
        Node.SetActive(false);
    }

    private void Rest()
    {
        ShowSirenShine(false);
        Node.LocalPosition = m_vOriginal;
    }

    private void SetFull(bool full)
    {
        m_bSkillFull = full;
        ShowSirenShine(full);
    }

    private void Move(Vector3 target, float delay, EaseAct ease)
    {
        if (Node.IsActive)
            MoveTo(Node, target, MoveSeconds, delay, easeType: ease);
        else
            Node.LocalPosition = target;
    }
}
