/*
 * Launches the tank itself, watches for its landing and sets off the blast. FlyJump starts the
 * flight on every client, but only the owner sets the velocity and can leave the loop in TimeJump.
 * The owner then calls SkillEndBomb for a blast or MultiSkillEnd for a flight that ends without
 * one. Both act only while m_bFlying is set, so a repeated call does nothing.
 */
namespace Kestrune.Game;

// The flight and its landing. The owner flies and finds the ground; every client runs the blast against the tanks that it owns.
public sealed partial class Tank15
{
    private const float LaunchLift = 1.1f;
    private const float LaunchFactor = 1.3f;
    private const float TakeOffSeconds = 0.1f;
    private const float HeldSeconds = 0.1f;

    /// <summary>A flight that stays slower than this for <see cref="PerchSeconds"/> has come down on a tank or a crate.</summary>
    private const float PerchSpeed = 3f;
    private const float PerchSeconds = 0.25f;

    private const int BlastTicks = 3;
    private const float TickSeconds = 0.1f;
    private const float BlastRadius = 10f;
    private const float FullDamageRadius = 5f;
    private const float DamageLostPerUnit = 30f;
    private const float ObjectShare = 0.7f;
    private const float CampShare = 0.05f;
    private const float LandingShake = 0.5f;

    private bool m_bFlying;

    protected override void SubTurretRotation()
    {
        // A velocity of zero has no direction to face, so the booster keeps its last one;
        // otherwise it points against the flight.
        if (m_bFlying && m_rigid.Velocity != Vector3.Zero)
            m_booster.Rotation = Quaternion.Facing(-m_rigid.Velocity);
    }

    private void FlyJump()
    {
        RestoreSiren();
        ColorPath(bSkill: false);
        SetFlying(true);
        (m_bAir, m_fPower) = (true, m_TankInfo.fFireDistance);
        // The timer of an earlier booster jump would otherwise stop the exhaust in mid-flight.
        Stop(nameof(HideBooster));
        Replay(m_BossterEffect);
        PlaySkillSnd();

        if (IsMine)
        {
            var (x, y) = (m_Velocity.X, m_Velocity.Y);
            // A sideways speed above 1 gains one more unit, a smaller one is left as it is. A
            // velocity of (10, 5) becomes (11, 6.1) and, times 1.3, (14.3, 7.93).
            m_rigid.Velocity = new Vector3(MathF.Abs(x) > 1f ? x + MathF.Sign(x) : x, y + LaunchLift, 0f) * LaunchFactor;
        }

        Restart(nameof(TimeJump), TimeJump());
    }

    private void SetFlying(bool isFlying)
    {
        // The flags, gravity and both holds change together, so each flight that is started must
        // be ended through here as well.
        m_bFlying = m_bJump = m_bUsingSkill = isFlying;
        m_rigid.UsesGravity = !isFlying;
        m_SkillShine.SetActive(isFlying);
        HoldFire(isFlying);
        HoldAim(isFlying);
    }

    /// <summary>Runs on every client, so that whoever takes the tank over in the air also lands it.</summary>
    private Steps TimeJump()
    {
        // Gives the tank time to leave the ground, which FindFooting might otherwise take for the
        // landing.
        yield return Wait.Seconds(TakeOffSeconds);
        // A client that does not own the tank stays in this loop until MultiSkillEnd stops it. The
        // owner leaves it when caught in a bubble, perched for long enough or on a footing.
        for (var perched = 0f; !IsMine || !(m_bBubble || perched >= PerchSeconds || FindFooting() is not null);)
        {
            // One faster frame sets the count back to zero, so only unbroken slowness counts as
            // perching.
            perched = m_rigid.Velocity.Length() < PerchSpeed ? perched + Clock.FrameSeconds : 0f;
            yield return Wait.Frame;
        }

        Network.Call(To.All, m_bBubble ? MultiSkillEnd : SkillEndBomb);
    }

    /// <summary>Ends a flight, if there is one, without a blast.</summary>
    [RemoteCall(From.Owner)]
    private void MultiSkillEnd()
    {
        if (!m_bFlying)
            return;
        Stop(nameof(TimeJump));
        SetFlying(false);
        StopSkillSnd();
        m_BossterEffect.Get<Emitter>().Stop();
        m_booster.LocalEuler = new(90f, 0f, 0f);
    }

    [RemoteCall(From.Owner)]
    private void SkillEndBomb()
    {
        // Has to be tested before MultiSkillEnd, which clears the flag.
        if (!m_bFlying)
            return;
        MultiSkillEnd();
        CameraShaking.Instance.Shake(new Vector3(LandingShake));
        Run(TimeHold());
        // A tank that was stunned in flight still comes down and shakes the camera, but sets off
        // no blast.
        if (!m_bStun)
            Run(TimeStunDamage(Node.Position));
    }

    private Steps TimeHold()
    {
        m_rigid.Stop();
        m_rigid.IsKinematic = true;
        yield return Wait.Seconds(HeldSeconds);
        // A tank that has died or been caught in a bubble meanwhile stays kinematic.
        if (m_bLive && !m_bBubble)
            m_rigid.IsKinematic = false;
    }

    private Steps TimeStunDamage(Vector3 centre)
    {
        PlaySound(SkillShotSound);
        m_SkillBomb.Position = centre;
        Replay(m_SkillBomb);

        List<Collider> inside = [];
        for (var tick = 0; tick < BlastTicks; tick++)
        {
            yield return Wait.Seconds(TickSeconds);
            // Searched anew around a fixed centre at 0.1, 0.2 and 0.3 s, so a tank that stays
            // inside is hit three times and one that leaves is spared the rest.
            Physics.OverlapSphere(centre, BlastRadius, inside, Layers.AllBut(TankLayer));
            foreach (var collider in inside)
                Blast(collider.Node, centre);
        }

        EffectMgr.Instance?.EffectBomb(centre, upright);
    }

    private void Blast(Node obj, Vector3 centre)
    {
        if (obj.Name == BodyName && obj.FindAbove<Tank>() is { m_bLive: true, IsMine: true } victim)
        {
            // Full damage up to 5 units from the centre, then 30 less for each further unit: at
            // distance 7 it is 60 less.
            var falloff = MathF.Max(Vector3.Distance(centre, obj.Position) - FullDamageRadius, 0f) * DamageLostPerUnit;
            victim.Damage(-(m_fTankSkillPower - falloff), m_iIndex, true, HitOption.Area);
        }
        else if (Network.IsMasterOrOffline && obj.Find<IHit>() is { } target)
        {
            var isCamp = GameMgr.Mode == GameMode.Defence && obj.FindAbove<BaseCamp>() is not null;
            var damage = isCamp ? CampShare * TankBaseStat.tank[m_iTankType].fSkillDamge : ObjectShare * m_fTankSkillPower;
            target.Hit(-damage, MuzzlePush, m_iIndex);
        }
    }
}
