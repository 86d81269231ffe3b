/*
 * Runs the turbo as timed steps that every client plays for itself. UseSKill calls
 * SpeedSkillEffect everywhere with true, which starts TransformerTank; when the rush is over, the
 * same method ends it through TimeRunOut and EndTurbo. In between, m_bUsingSkill lets
 * CheckTankRotate turn the hull and show the flame. Death can cut the steps short, so
 * InitRespawnTank restores the same state again.
 */
namespace Kestrune.Game;

/// <summary>The speed tank, whose skill is a turbo. Once awakened, it also reloads faster while that lasts.</summary>
public sealed class Tank5 : Tank
{
    private const float LeadInSeconds = 0.5f;
    private const float RushSeconds = 5f;
    private const float RunOutSeconds = 0.3f;
    private const float RushVolume = 0.7f;
    private const float TurboTorque = 3000f;
    private const int TurboMaxSpeed = 300;

    /// <summary>The top speed, squared, after a turbo or a respawn, whatever the tank's record says.</summary>
    private const int SpentMaxSpeed = 20;
    private const float AwakenedReloadShare = 0.4f;
    private const int BoosterPart = 5;

    private Node m_TurboEffect = null!;

    public override void UseSKill()
    {
        if (MayStartSkill())
            Network.Call(To.All, SpeedSkillEffect, true);
    }

    protected override void ExAddEffect()
    {
        m_TurboEffect = MakeEffect("Effect/Tank5_Turbo", Piece("Booster"));
        m_TurboEffect.LocalPosition = new(0f, 0f, -0.4f);
    }

    protected override void LoadSound()
    {
        base.LoadSound();
        LoadSkillSnd("sound/speed_rush");
    }

    protected override void FireSound(bool bSkill, int iNum)
    {
        if (!bSkill)
            PlaySound(ShotSound);
    }

    // At its top speed it coasts.
    protected override void EngineBreak(float squaredSpeed)
    {
    }

    protected override void LimitRotate()
    {
        if (IsAirborne)
            LimitTilt();
    }

    /// <summary>Under the turbo the hull turns round rather than reverse.</summary>
    protected override void CheckTankRotate()
    {
        if (!m_bUsingSkill)
            return;
        // The owner turns by its own input, the other clients by the sign of the tank's speed
        // value. At zero the hull keeps the way it last faced.
        var direction = IsMine ? m_iDirect : MathF.Sign(m_fKm);
        if (direction != 0)
            TurnHull(direction > 0 ? 0f : 180f);
        m_TurboEffect.SetActive(m_bShowEnergy);
    }

    protected override void RemoveTankEffect()
    {
        Stop(nameof(TransformerTank));
        Stop(nameof(TimeRunOut));
    }

    protected override void TrailHide() => m_TurboEffect.SetActive(false);

    protected override void InitRespawnTank()
    {
        TurnHull(0f);
        // A turbo cut short by death never reaches TimeRunOut, so the awakened reload time would
        // otherwise outlast the respawn.
        m_Energy.SetReloadTime(m_TankInfo.fReloadSpeed);
        EndTurbo();
    }

    [RemoteCall(From.Owner)]
    private void SpeedSkillEffect(bool bUseSkill)
    {
        // Both sequences must stop before either starts, or an old run-out could call EndTurbo in
        // the middle of a new turbo.
        RemoveTankEffect();
        if (m_bLive)
            Run(bUseSkill ? TransformerTank() : TimeRunOut());
    }

    private Steps TransformerTank()
    {
        m_bUsingSkill = true;
        m_fSpeed = TurboTorque;
        MaxSpeed = TurboMaxSpeed;
        // With a reload time of 2 seconds, for example, the turbo brings it down to 0.8.
        if (m_bWakeupPower)
            m_Energy.SetReloadTime(m_TankInfo.fReloadSpeed * AwakenedReloadShare);
        HoldSkillGauge();
        RestoreSiren();
        PlaySound(SND_BASE.SPEED_READY);
        yield return Wait.Seconds(LeadInSeconds);

        PlaySkillSnd(RushVolume, GameMgr.UsualFalloff);
        yield return Wait.Seconds(RushSeconds);
        yield return Wait.For(EndAsOwner(SpeedSkillEffect));
    }

    private Steps TimeRunOut()
    {
        StopSkillSnd();
        // The reload returns to normal at once, while speed and torque last for another 0.3
        // seconds.
        m_Energy.SetReloadTime(m_TankInfo.fReloadSpeed);
        yield return Wait.Seconds(RunOutSeconds);
        EndTurbo();
    }

    private void EndTurbo()
    {
        m_bUsingSkill = false;
        m_fSpeed = POWERSPEED;
        MaxSpeed = SpentMaxSpeed;
        // CheckTankRotate leaves the flame alone once m_bUsingSkill is false, so it has to be put
        // out here.
        TrailHide();
        ReleaseSkillGauge();
    }

    /// <summary>
    /// Hull and booster are separate parts and must get the same yaw, or the flame would point the
    /// wrong way.
    /// </summary>
    private void TurnHull(float yaw)
    {
        m_parts[0].Node.LocalEuler = new(0f, yaw, 0f);
        m_parts[BoosterPart].Node.LocalEuler = new(-90f, yaw, 0f);
    }
}
