/*
 * Flies a skill shot in two stages. SetSkillDamage arms m_bFollow, FlyMissile counts physics time,
 * and the master's CheckNearPlayer picks a target and calls FollowMissile on all clients. That
 * call sets m_bDiving, which triples Gravity, and relaunches the shell from the master's position.
 * An ordinary shot leaves the timer unarmed.
 */
namespace Kestrune.Game;

/// <summary>The homing tank's missile. Half a second into a skill shot, the master aims it afresh at the nearest enemy.</summary>
public sealed class Missile4 : Missile
{
    public const string AwakenedEffectPath = "Effect/missile4_wakeup_eff";

    private const float SearchAfterSeconds = 0.5f;
    /// <summary>
    /// Range grows with speed squared over gravity, so GetVelocity multiplies by the root of 3,
    /// about 1.73, to keep the same arc under tripled gravity.
    /// </summary>
    private const float DiveGravity = 3f;
    private const float SightRadius = 0.4f;
    private const float SightLength = 30f;
    private const float LobDegrees = 45f;

    private float m_fTime;
    private bool m_bFollow;
    private bool m_bDiving;
    private Node? m_WakeupEff;

    protected override Vector3 Gravity => base.Gravity * (m_bDiving ? DiveGravity : 1f);

    /// <summary>Neither other shells nor beams stop an awakened tank's skill shot.</summary>
    private bool IsUnstoppable => m_bAlive && m_bSkill && Owner.m_bWakeupPower;

    public override void Hit(float fDamage, float x, int iIndex)
    {
        if (!IsUnstoppable)
            base.Hit(fDamage, x, iIndex);
    }

    protected override void Fire(Vector3 force)
    {
        if (m_bSkill)
            Owner.ShowMissile();
        base.Fire(force);
    }

    protected override float LaunchPower() => m_bSkill ? Owner.m_fTankSkillPower : Owner.m_fTankPower;

    protected override void SetSkillDamage()
    {
        m_bFollow = m_bSkill;
        m_meshObj.SwitchGlows(m_bSkill);
        if (!m_bSkill || !Owner.m_bWakeupPower)
            return;
        m_WakeupEff = Catalog.Instantiate(AwakenedEffectPath, Node);
        (m_WakeupEff.LocalPosition, m_WakeupEff.LocalEuler) = (new(0f, 0f, -0.9f), new(180f, 0f, 0f));
    }

    protected override void FlyMissile()
    {
        // FollowMissile turned the body's own gravity off, so the dive's pull is added here by
        // hand.
        if (m_bDiving)
            m_rigid.Velocity += Gravity * Clock.PhysicsSeconds;
        // Time adds up only while m_bFollow is set, and clearing it before the search allows one
        // search per flight.
        if (m_bFollow && (m_fTime += Clock.PhysicsSeconds) > SearchAfterSeconds)
        {
            m_bFollow = false;
            if (Network.IsMaster)
                CheckNearPlayer();
        }

        base.FlyMissile();
    }

    protected override bool CheckSkillMissile(Node obj) => IsUnstoppable || base.CheckSkillMissile(obj);

    protected override void HideTrail()
    {
        base.HideTrail();
        m_WakeupEff?.Destroy();
        m_WakeupEff = null;
    }

    private void CheckNearPlayer()
    {
        var from = m_rigid.Position;
        var enemy = GameMgr.LiveTanks
            .Where(tank => tank.Node.Layer != OwnerLayer)
            .MinBy(tank => Vector3.Distance(tank.Node.Position, from));
        if (enemy is null)
        {
            // With no enemy alive the shell is not relaunched, and clearing the flag makes
            // IsUnstoppable false here too.
            m_bSkill = false;
            return;
        }

        var target = enemy.m_parts[0].Node.Position;
        var isInSight = Physics.CastSphere(from, SightRadius, target - from, out var hit, SightLength, Tank.SolidLayers)
            && hit.Node.Tag == Tags.Player;
        // A clear view tries angle 0 first and falls back to 45 degrees; a blocked one starts at
        // 45. If neither gives a velocity, the shell is sent straight down.
        var velocity = GetVelocity(from, target, isInSight ? 0f : LobDegrees) ?? GetVelocity(from, target, LobDegrees) ?? Vector3.Down;
        Network.Call(To.AllInOrder, FollowMissile, velocity, from);
    }

    /// <summary>The velocity that reaches a target under the dive's gravity, if one does at that angle.</summary>
    private static Vector3? GetVelocity(Vector3 currentPos, Vector3 targetPos, float initialAngle) =>
        Utility.FindVelocity(currentPos, targetPos, initialAngle) * MathF.Sqrt(DiveGravity);

    [RemoteCall(From.Master)]
    private void FollowMissile(Vector3 force, Vector3 position)
    {
        if (!m_bAlive)
            return;
        (m_bFollow, m_bDiving) = (false, true);
        m_rigid.UsesGravity = false;
        // The velocity was worked out from this point, so every copy must start there to reach the
        // target.
        Node.Position = position;
        TakeOff(force);
    }
}
