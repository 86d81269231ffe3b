/*
 * Fires ordinary shots through the base class and runs the laser skill as a timed sequence. The
 * master sends LaserEffectMulit to all clients, and FireEffect starts LaserFire, which locks the
 * aim, charges the glow and burns frame by frame. EndLaserEffectMulit closes the beam and hands
 * over to TimeLaserEnd, which shrinks the glow and frees the aim. IsBeaming lets only the first
 * call to end a beam take effect, whether it comes from the local clock, the owner or
 * RemoveTankEffect.
 */
namespace Kestrune.Game;

/// <summary>The laser tank, whose skill charges for a second and then burns along the locked barrel for three.</summary>
public sealed partial class Tank12 : Tank
{
    private const float BeamSeconds = 3f;
    private const float DamageSeconds = 0.1f;

    /// <summary>The sizes through which the glow at the muzzle grows and shrinks, each held for so long.</summary>
    private static readonly (float Scale, float Seconds)[] charging = [(0f, 0.5f), (0.1f, 0.1f), (0.3f, 0.1f), (0.5f, 0.3f)];
    /// <summary>
    /// These stages last 0.15 s together, against one second for charging.
    /// </summary>
    private static readonly (float Scale, float Seconds)[] draining = [(0.5f, 0.05f), (0.3f, 0.05f), (0.1f, 0.05f)];

    private ClipPlayer m_aniCannon = null!;
    private Node m_eff = null!;
    private Node m_effSkill = null!;

    /// <summary>The beam is charging or burning.</summary>
    public bool IsBeaming { get; private set; }

    public override void UseSKill()
    {
        base.UseSKill();
        AimSkillWith(StraightSkillPower);
    }

    public override void FireEffect(bool bSkill, bool bSub, Vector3 pos, Quaternion rot, int iNum)
    {
        if (!m_bLive)
            return;
        Recoil(distance: 0.4f, seconds: 0.3f, delay: 0.05f, EaseAct.EaseExponentialOut);
        Replay(m_eff);
        if (bSkill)
        {
            // A drain left over from the last beam would switch off the new glow and free the aim
            // in the middle of the charge.
            Stop(nameof(TimeLaserEnd));
            Restart(nameof(LaserFire), LaserFire());
        }
        else
        {
            PlaySound(ShotSound, throttle: 0.05f);
            m_aniCannon.Trigger("Play");
        }
    }

    protected override void SetSkillEffect() => hitEffect = MakeEffect("Effect/Hit06");

    protected override void ExAddEffect()
    {
        m_eff = Piece("eff");
        m_effSkill = Piece("Tank12_Skill_Eff");
        m_aniCannon = Barrel.Get<ClipPlayer>();
        MakeBeam();
    }

    protected override void LoadSound()
    {
        base.LoadSound();
        LoadSkillSnd("sound/laser_skill2");
    }

    protected override void FireMissileFromMaster(Shot shot)
    {
        if (shot.IsSkill)
            Network.Call(To.All, LaserEffectMulit, shot.Position, shot.Rotation);
        else
            base.FireMissileFromMaster(shot);
    }

    protected override void RemoveTankEffect() => EndLaserEffectMulit();

    [RemoteCall(From.Master)]
    private void LaserEffectMulit(Vector3 pos, Quaternion ro) => FireEffect(true, false, pos, ro, Shot.Extra);

    private Steps LaserFire()
    {
        IsBeaming = true;
        HoldAim(true);
        PlaySound(SND_BASE.LASER_READY, throttle: 0.05f, falloff: FarFalloff);
        m_aniCannon.Trigger("SkillStart");
        RestoreSiren();
        SquareHead();
        yield return Wait.For(ResizeGlow(charging));

        m_effSkill.LocalScale = Vector3.One;
        m_aniCannon.Trigger("Fire");
        PlaySkillSnd();
        ShowBeam(true);
        var sinceDamage = 0f;
        // The half frame keeps rounding in the sum from adding or losing a pass. With frames of
        // 0.02 s the limit is 3.01, so the last pass is the one at 3.00.
        for (var burnt = 0f; burnt < BeamSeconds + Clock.FrameSeconds / 2f; burnt += Clock.FrameSeconds)
        {
            sinceDamage += Clock.FrameSeconds;
            var bDamage = sinceDamage >= DamageSeconds;
            // Subtracting keeps the remainder, so the rate holds at uneven frame times. With
            // frames of 0.03 s the first step falls at 0.12 s and leaves 0.02, and the next
            // follows after three frames instead of four.
            if (bDamage)
                sinceDamage -= DamageSeconds;
            UpdateSkillSnd();
            LineCast(bDamage);
            yield return Wait.Frame;
        }

        // The owner tells the others before it ends its own beam. A client whose beam is already
        // over ignores the call.
        if (IsMine)
            Network.Call(To.Others, EndLaserEffectMulit);
        EndLaserEffectMulit();
    }

    /// <summary>Every client ends the beam by its own clock, and at the latest when the owner's has ended.</summary>
    [RemoteCall(From.Owner)]
    private void EndLaserEffectMulit()
    {
        if (!IsBeaming)
            return;
        IsBeaming = false;
        // Cuts the burn short when the call comes from outside; from the last line of LaserFire
        // there is nothing left to cut.
        Stop(nameof(LaserFire));
        Run(TimeLaserEnd());
    }

    private Steps TimeLaserEnd()
    {
        ShowBeam(false);
        yield return Wait.For(ResizeGlow(draining));

        PlaySound(SND_BASE.LASER_END);
        m_effSkill.SetActive(false);
        m_aniCannon.Trigger("SkillEnd");
        // The aim stays locked until the glow is gone, though IsBeaming has been false since the
        // drain began.
        HoldAim(false);
        ColorPath(m_bSkillAvailable);
    }

    private Steps ResizeGlow((float Scale, float Seconds)[] stages)
    {
        foreach (var (scale, seconds) in stages)
        {
            // A size of zero switches the glow off, so the first half second of charging shows
            // none.
            m_effSkill.SetActive(scale > 0f);
            m_effSkill.LocalScale = new(scale);
            yield return Wait.Seconds(seconds);
        }
    }
}
