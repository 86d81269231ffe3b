namespace Kestrune.Game;

// What a shot looks and sounds like at the tank.
public partial class Tank
{
    private const float RecoilDistance = 0.25f;
    private const float RecoilHoldSeconds = 0.1f;
    private const float RecoilReturnSeconds = 0.2f;

    /// <summary>The barrel is recoiling, and no new recoil starts.</summary>
    protected bool m_bRestoreTurret;

    /// <summary>The muzzle flashes of skill shots; one that is switched off is free.</summary>
    private readonly List<Node> m_SkillEffect = [];

    /// <summary>The same for ordinary shots, in the kind's own look: as many as it has had to show at once.</summary>
    private readonly List<Node> m_ShotEffect = [];

    private Vector3 m_CannonPos;

    /// <summary>The kind's sound for an ordinary shot.</summary>
    protected SND_BASE ShotSound => SND_BASE.SHOOT + m_iTankType;

    protected SND_BASE SkillShotSound => SND_BASE.SKILL_SHOT + m_iTankType;

    /// <summary>Called on every client for each shell, as it is launched.</summary>
    public virtual void FireEffect(bool bSkill, bool bSub, Vector3 pos, Quaternion rot, int iNum)
    {
        FireSound(bSkill, iNum);
        FireCannonMove();

        var hasSkillFlash = bSkill && m_iTankType != TankKind.Homing;
        if (bSub)
            EffectMgr.Instance?.Effect(EFFECT.CANNON_FIRE, pos, rot, 1);
        else if (!hasSkillFlash)
            ShowMuzzleFlash();
        if (hasSkillFlash && (m_iTankType != TankKind.Stealth || IsPlayers))
            ShowSkillFlash();
    }

    /// <summary>Called when a guided skill shell has left its stand.</summary>
    public virtual void ShowMissile()
    {
    }

    protected virtual void FireSound(bool bSkill, int iNum) => PlaySound(bSkill ? SkillShotSound : ShotSound, bSkill ? 1f : 0.6f, 0.05f);

    protected virtual void FireCannonMove()
    {
        if (m_bRestoreTurret)
            return;
        Recoil(RecoilDistance, RecoilReturnSeconds, RecoilHoldSeconds, EaseAct.EaseExponentialIn);
        Run(TiemRestoreTurretPosition());
    }

    /// <summary>Makes as many skill flashes as the kind's pattern can show at once.</summary>
    protected virtual void SetSkillEffect() => AddSkillEffects(1);

    protected void AddSkillEffects(int count)
    {
        for (var i = 0; i < count; i++)
            m_SkillEffect.Add(MakeEffect("Effect/SkillStart"));
    }

    protected void ShowMuzzleFlash()
    {
        if (m_ShotEffect.TrueForAll(static effect => effect.IsOn))
            m_ShotEffect.Add(MakeEffect($"Effect/FireEffect_{m_iTankType + 1}"));
        ShowAtMuzzle(m_ShotEffect);
    }

    protected void ShowSkillFlash() => ShowAtMuzzle(m_SkillEffect);

    /// <summary>Plays the first free one of some effects, if any is.</summary>
    protected void ShowAtMuzzle(List<Node> effects)
    {
        if (effects.Find(static effect => !effect.IsOn) is not { } free)
            return;
        (free.Position, free.Rotation) = (m_hole.Position, Turret.Rotation);
        free.SetActive(true);
    }

    /// <summary>Throws the barrel back and lets it return to rest.</summary>
    protected void Recoil(float distance, float seconds, float delay, EaseAct ease)
    {
        if (!m_bLive)
            return;
        Barrel.LocalPosition = m_CannonPos - Barrel.LocalRotation * Vector3.Forward * distance;
        GameMgr.Instance.MoveTo(Barrel, m_CannonPos, seconds, delay, easeType: ease);
    }

    protected Steps TiemRestoreTurretPosition()
    {
        m_bRestoreTurret = true;
        yield return Wait.Seconds(m_TankInfo.fFireDelay);
        m_bRestoreTurret = false;
    }
}
