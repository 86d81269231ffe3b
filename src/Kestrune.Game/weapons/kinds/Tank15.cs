/*
 * Handles the shots, effects and sounds of the tank and its booster jump. For the skill the master
 * sends StartFireFlameMulit to all clients, and FireEffect passes it to FlyJump, which takes over
 * the flight. Booster gives the awakened tank its push in the air and shows the exhaust on all
 * clients. The flight uses the same exhaust, so FlyJump stops the HideBooster timer.
 */
namespace Kestrune.Game;

/// <summary>The jump-bomb tank, whose skill fires the tank itself. Once awakened, it has a booster for a second jump in the air.</summary>
public sealed partial class Tank15 : Tank
{
    private const float SkillAimShare = 0.9f;
    private const float BoosterSpeed = 5f;
    private const float BoosterSeconds = 0.5f;

    private Node m_booster = null!;
    private Node m_BossterEffect = null!;
    private Node m_SkillShine = null!;
    private Node m_SkillBomb = null!;

    public override void UseSKill()
    {
        base.UseSKill();
        AimSkillWith(SkillAimShare * m_TankInfo.fFireDistance);
    }

    public override void FireEffect(bool bSkill, bool bSub, Vector3 pos, Quaternion rot, int iNum)
    {
        FireSound(bSkill, iNum);
        Recoil(distance: 0.4f, seconds: 0.3f, delay: 0.05f, EaseAct.EaseSineOut);
        // A skill call that reaches a dead tank still recoils, but does not launch it.
        if (!bSkill)
            ShowMuzzleFlash();
        else if (m_bLive)
            FlyJump();
    }

    // It has no skill shell, and so no flash for one.
    protected override void SetSkillEffect()
    {
    }

    protected override void ExAddEffect()
    {
        m_booster = Piece("Boost");
        m_BossterEffect = MakeEffect("Effect/Skill15_booster", m_booster);
        (m_BossterEffect.LocalPosition, m_BossterEffect.LocalEuler) = (new(0f, 0.2f, 1f), new(-180f, 0f, 0f));
        m_SkillShine = MakeEffect("Effect/Skill15_1", Piece(BodyName));
        m_SkillShine.LocalPosition = new(3.12f, 2f, 0f);
        m_SkillShine.LocalEuler = new(-90f, 0f, 0f);
        m_SkillShine.LocalScale = new(1.3f);
        // Made without a piece to hang on; TimeStunDamage moves it to the centre of each blast.
        m_SkillBomb = MakeEffect("Effect/Skill15_2");
        m_SkillBomb.Layer = Layers.FrontEffect;
    }

    protected override void LoadSound()
    {
        base.LoadSound();
        LoadSkillSnd("sound/tank15_skill");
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
        // The skill is silent here because FlyJump plays its sound, and only the main one of
        // several shots is heard.
        if (!bSkill && iNum == Shot.Main)
            PlaySound(ShotSound, falloff: FarFalloff);
    }

    protected override void RemoveTankEffect()
    {
        MultiSkillEnd();
        // MultiSkillEnd only stops the emitter, and only during a flight, so the exhaust of a
        // booster jump has to be switched off here.
        m_BossterEffect.SetActive(false);
    }

    /// <summary>
    /// Returns true only if the push was given. It is refused on the ground, during the skill
    /// flight, while helpless and once m_bBoosterJump is set.
    /// </summary>
    protected override bool Booster()
    {
        if (!m_bWakeupPower || !m_bAir || IsHelpless || m_bBoosterJump || m_bFlying)
            return false;
        m_bBoosterJump = true;

        // Steering against the flight turns it round; steering with it only gains height.
        var push = Math.Clamp(m_fKm * SideSign, -BoosterSpeed, BoosterSpeed);
        var velocity = m_rigid.Velocity;
        // With velocity (-3, -2) and a push of 4 the tank leaves at (4, 5); with (3, 1) and the
        // same push it leaves at (3, 6). A sideways speed of zero also takes the push. Falling
        // speed is dropped, so the tank rises at 5 or more.
        var turnsRound = push != 0f && velocity.X * push <= 0f;
        m_rigid.Velocity = new(turnsRound ? push : velocity.X, MathF.Max(velocity.Y, 0f) + BoosterSpeed, velocity.Z);
        Network.Call(To.All, MulitShowBoostere);
        return true;
    }

    [RemoteCall(From.Master)]
    private void StartFireFlameMulit(Vector3 pos, Quaternion ro) => FireEffect(true, false, pos, ro, Shot.Extra);

    [RemoteCall(From.Owner)]
    private void MulitShowBoostere()
    {
        PlaySound(SND_BASE.JUMP_BOOSTER, falloff: FarFalloff);
        Replay(m_BossterEffect);
        // Restarted so that the exhaust lasts half a second from the latest jump.
        Restart(nameof(HideBooster), HideBooster());
    }

    private Steps HideBooster()
    {
        yield return Wait.Seconds(BoosterSeconds);
        m_BossterEffect.Get<Emitter>().Stop();
    }
}
