/*
 * Runs the flame skill and doubles awakened shots. The master sends StartFireFlameMulit to all
 * clients, where FireEffect starts FireFlame: a second of glow, then three seconds of fire.
 * FireFlame takes hold of aim and fire at its start, and EndFlame gives both back, whether the
 * flame runs out or RemoveTankEffect breaks it off. Ordinary shots go through the base class, and
 * ExtraMissile adds the second shot.
 */
namespace Kestrune.Game;

/// <summary>The flame tank, whose skill throws fire for three seconds. Awakened and below half health, it fires every shot twice.</summary>
public sealed class Tank14 : Tank
{
    private const float ReadySeconds = 1f;
    private const float FlameSeconds = 3f;

    /// <summary>The glow while the flame gets ready.</summary>
    private Node m_FireEffect = null!;
    private Node m_SkillFireEffect = null!;
    private CheckParticle m_CheckParticle = null!;

    public override void UseSKill()
    {
        base.UseSKill();
        AimSkillWith(StraightSkillPower);
    }

    public override void FireEffect(bool bSkill, bool bSub, Vector3 pos, Quaternion rot, int iNum)
    {
        FireSound(bSkill, iNum);
        FireCannonMove();
        if (!bSkill)
            ShowMuzzleFlash();
        else if (m_bLive)
            Restart(nameof(FireFlame), FireFlame());
    }

    protected override void ExAddEffect()
    {
        (m_FireEffect, m_SkillFireEffect) = (Piece("skill_ready_eff"), Piece("Skill13"));
        m_CheckParticle = m_SkillFireEffect.Get<CheckParticle>();
        m_FireEffect.Search("03")?.Layer = Layers.FrontEffect;
        m_SkillFireEffect.Search("03")?.Layer = Layers.FrontEffect;
    }

    /// <summary>
    /// Gives the flame the index of the tank that throws it.
    /// </summary>
    protected override void SetParticleCollider() => m_CheckParticle.SetCollider(m_iIndex);

    protected override void LoadSound()
    {
        base.LoadSound();
        LoadSkillSnd("sound/firetank_skill3");
    }

    protected override void ExtraMissile(Shot shot)
    {
        // The number marks an awakened shot; the second one follows 0.15 s later.
        if (shot.Number == Shot.Awakened)
            Run(TimeFire(shot, (0.15f, 1f, 1f)));
    }

    protected override void FireMissileFromMaster(Shot shot)
    {
        if (shot.IsSkill)
            Network.Call(To.All, StartFireFlameMulit, shot.Position, shot.Rotation);
        else
            base.FireMissileFromMaster(shot);
    }

    protected override void FireSound(bool bSkill, int iNum)
    {
        // Skill shots stay silent here because FireFlame plays their sounds itself, and extra
        // shots make none.
        if (!bSkill && iNum != Shot.Extra)
            PlaySound(iNum == Shot.Awakened ? SND_BASE.FIRE_DOUBLE : ShotSound, falloff: FarFalloff);
    }

    protected override void FireCannonMove() => Recoil(distance: 0.4f, seconds: 0.3f, delay: 0.05f, EaseAct.EaseSineOut);

    protected override void RemoveTankEffect()
    {
        // Must come first, or a FireFlame still waiting in its ready second would light the flame
        // after the effect was removed.
        Stop(nameof(FireFlame));
        m_FireEffect.SetActive(false);
        EndFlame();
    }

    [RemoteCall(From.Master)]
    private void StartFireFlameMulit(Vector3 pos, Quaternion ro) => FireEffect(true, false, pos, ro, Shot.Extra);

    private Steps FireFlame()
    {
        // Both holds last through the glow and the flame, four seconds in all. A new way out of
        // this sequence must also go through EndFlame, or the tank could neither aim nor fire.
        HoldAim(true);
        HoldFire(true);
        RestoreSiren();
        m_FireEffect.SetActive(true);
        PlaySound(SND_BASE.FIRE_READY);
        yield return Wait.Seconds(ReadySeconds);

        FireCannonMove();
        // Set only now, so the ready second does not yet count as using the skill.
        m_bUsingSkill = true;
        m_FireEffect.SetActive(false);
        m_CheckParticle.StartFire();
        Replay(m_SkillFireEffect);
        PlaySkillSnd();
        ShowSkillFlash();
        yield return Wait.Seconds(FlameSeconds);
        EndFlame();
    }

    private void EndFlame()
    {
        m_bUsingSkill = false;
        HoldAim(false);
        HoldFire(false);
    }
}
