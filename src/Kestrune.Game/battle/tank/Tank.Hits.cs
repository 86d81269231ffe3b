/*
 * Turns one announced hit into feedback and effects: HitTank rewards the attacker, shakes the
 * camera, shows the damage and hands over to SufferFrom for what the attacker's kind adds. Health
 * is only read here, not lowered. KnockBack moves the body on the owner's client alone, because
 * Push returns early elsewhere. The flash is a named timer, TimeDamage, which shares IsFlashing
 * with ShowHit and ends through EndFlash.
 */
namespace Kestrune.Game;

// How every client plays a hit that the owner has announced.
public partial class Tank
{
    private const float SkillFillPerDamage = 0.0003f;
    private const float UsualSkillFillCap = 0.25f;
    private const float HitShake = 0.5f;
    private const float PoisonShake = 0.2f;
    private const float ShakeFalloff = 0.002f;
    private const float FaintestShake = 0.05f;
    private const float FlashSeconds = 0.15f;
    private const float KnockSpin = 600f;

    [RemoteCall(From.Owner)]
    private void HitTank(float fDamage, int iIndex, bool bSkill, HitOption iOption)
    {
        var attacker = GameMgr.TankAt(iIndex);
        attacker?.RewardHit(fDamage, bSkill);
        m_iMissileIndex = iIndex;
        if (iIndex == Attacker.Arena)
            PlayLaserHit();
        if (iOption == HitOption.PoisonTick)
            PlaySound(SND_BASE.POISON_DRUG2);

        var shake = GameMgr.GetVolume(Node.Position, iOption == HitOption.PoisonTick ? PoisonShake : HitShake, ShakeFalloff);
        if (shake >= FaintestShake)
            CameraShaking.Instance.Shake(new Vector3(shake));
        ShowHit(fDamage);
        // The glow gets a signed offset: an attacker at X 12 and a victim at 4 give 8, and a hit
        // without an attacking tank gives 0.
        if (IsLocalSeat)
            GameMgr.Instance.m_hurtGlow.Show(attacker is null ? 0f : attacker.Node.Position.X - Node.Position.X);

        if (bSkill || m_fHealth <= 0f)
            DropBall();
        if (attacker is not null && m_bLive)
            SufferFrom(attacker, bSkill, iOption);
        // The minus turns a negative fDamage into a gain: -500 adds 5 to the score of the
        // attacker's seat.
        SetJumsu(iIndex, -fDamage);
    }

    /// <summary>A hit fills its attacker's gauge, but a running skill must not pay for the next one.</summary>
    private void RewardHit(float fDamage, bool bSkill)
    {
        // The first matching arm wins, so a computer's tank keeps the usual cap even while its
        // skill runs. At 0.0003 per point, 500 damage fills 0.15, and the usual cap takes hold
        // from about 834.
        var cap = m_iTankType switch
        {
            _ when m_bAI => UsualSkillFillCap,
            _ when HasInstantSkill && m_bUsingSkill => 0.1f,
            TankKind.Laser when m_bFixedRotation => 0.05f,
            TankKind.Bubble when bSkill => 0.12f,
            TankKind.Flame when m_bUsingSkill => 0.002f,
            _ => UsualSkillFillCap,
        };
        FillSkillGauge(MathF.Min(MathF.Abs(fDamage * SkillFillPerDamage), cap));
    }

    private void ShowHit(float fDamage)
    {
        // A hidden tank is revealed instead of flashed. Otherwise a hit during a flash starts no
        // new one, so rapid hits do not prolong it. The damage gauge is shown in either case.
        if (m_iHideMode == HideMode.Hidden)
            RevealForAMoment();
        else if (!m_skin.IsFlashing && !IsStealthed && m_bLive && m_fHealth > 0f)
            Flash();
        m_Energy.ShowDamageGage(fDamage);
    }

    private void ShowOfflineHit(float fDamage)
    {
        CameraShaking.Instance.Shake(new Vector3(HitShake));
        Flash();
        m_Energy.ShowDamageGage(fDamage);
    }

    /// <summary>What the attacker's kind does to its victims.</summary>
    private void SufferFrom(Tank attacker, bool bSkill, HitOption iOption)
    {
        var isAwakened = attacker.m_bWakeupPower;
        // Cases are tried in order, so a skill hit from an awakened Power tank only knocks back,
        // and an area hit from an awakened Stun tank runs TimeStun but not TimeSpeedDown.
        switch (attacker.m_iTankType)
        {
            case TankKind.Power when bSkill:
                KnockBack(attacker, new Vector2(10f, 15f));
                break;
            case TankKind.Power when isAwakened:
                Push(new Vector2(0f, 10f));
                break;
            case TankKind.Shield when bSkill && iOption == HitOption.Area:
                PlayLaserHit();
                break;
            case TankKind.Poison:
                // The test for a direct hit keeps a PoisonTick from starting DamagePoison again.
                if (isAwakened && iOption == HitOption.Direct)
                    DamagePoison(attacker, bSkill);
                if (bSkill)
                    PlaySound(SND_BASE.POISON_DRUG);
                break;
            case TankKind.Stun when iOption == HitOption.Area:
                Restart(nameof(TimeStun), TimeStun());
                break;
            case TankKind.Stun when isAwakened:
                Restart(nameof(TimeSpeedDown), TimeSpeedDown());
                break;
            case TankKind.Laser when bSkill:
                PlayLaserHit(throttle: 0.05f);
                break;
            case TankKind.Laser when isAwakened:
                Restart(nameof(TimeFireLock), TimeFireLock());
                break;
            case TankKind.Bubble when bSkill:
                Restart(nameof(TimeBubble), TimeBubble());
                break;
            case TankKind.Jump when bSkill:
                KnockBack(attacker, new Vector2(5f, 5f));
                break;
        }
    }

    /// <summary>Throws the tank up and away from an attacker.</summary>
    private void KnockBack(Tank attacker, Vector2 speed) =>
        Push(speed with { X = attacker.Node.Position.X < Node.Position.X ? speed.X : -speed.X }, KnockSpin);

    private void PlayLaserHit(float throttle = 0.1f) => PlaySound(SND_BASE.LASER_HIT, 0.6f, throttle, falloff: 0.01f);

    private void Flash() => Restart(nameof(TimeDamage), TimeDamage());

    private Steps TimeDamage()
    {
        m_skin.IsFlashing = true;
        m_siren?.ShowRender(false);
        yield return Wait.Seconds(FlashSeconds);
        EndFlash();
    }

    private void EndFlash()
    {
        // Stopping the timer first means that an early call leaves no pending step to end a later
        // flash too soon.
        Stop(nameof(TimeDamage));
        m_skin.IsFlashing = false;
        m_siren?.ShowRender(true);
    }
}
