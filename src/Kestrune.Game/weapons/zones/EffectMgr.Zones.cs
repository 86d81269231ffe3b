/*
 * Shows the circle, stun and poison blasts and the bubble's pop. For the three that hurt, an
 * Effect method takes an object from its pool, shows it and, on the master and with a known
 * attacker, starts a coroutine that sweeps a sphere several times with waits between. The sweeps
 * share ZoneMask, which picks the layers, and VictimOf, which turns a collider into a living tank
 * or null. Only the circle's sweep goes on to shells and objects, the latter through BlastObject.
 */
namespace Kestrune.Game;

// The blasts that go on hurting for a moment. Every client shows them; the master finds who is inside, and Tank.Damage carries each
// hit to the victim's owner. A blast whose pool is busy does not happen at all.
public sealed partial class EffectMgr
{
    private const int CircleTicks = 3;
    private const int CircleShellTicks = 2;
    private const float CircleTickSeconds = 0.2f;
    private const float CircleShare = 0.03f;
    private const float CircleSkillShare = 0.04f;
    private const float CircleObjectShare = 0.1f;
    private const float CircleCampShare = 0.05f;
    private const float AwakenedCircleFactor = 1.3f;

    private const int StunTicks = 5;
    private const float StunTickSeconds = 0.1f;
    private const float StunRadius = 6f;
    private const float StunShare = 0.1f;

    private const int PoisonTicks = 3;
    private const float PoisonTickSeconds = 0.15f;
    private const float PoisonRadius = 2.5f;
    private const float PoisonShare = 0.02f;

    public void EffectCircleBomb(Vector3 pos, Quaternion rot, int iIndex, CircleBlast iOption)
    {
        if (CircleBombList.GetEffect() is not { } obj)
            return;

        // OnGround and Elsewhere both take the last case. The first number is the reach of the
        // damage, the second the size of the picture.
        var (radius, scale) = iOption switch
        {
            CircleBlast.SkillElsewhere => (3.7f, 1f),
            CircleBlast.SkillOnGround => (5.5f, 1.5f),
            _ => (2.6f, 0.7f),
        };
        // The ray starts one unit up, so that a point lying on the land still meets it from above.
        // If it finds no land, the position and rotation stay as they were given.
        if (iOption == CircleBlast.SkillOnGround
            && Physics.CastRay(pos + Vector3.Up, Vector3.Down, out var ground, layers: Layers.Mask(Layers.Land)))
            (pos, rot) = (ground.Point, Quaternion.Facing(ground.Normal));

        var attacker = GameMgr.TankAt(iIndex);
        // Growth scales the picture and the reach alike, which keeps them in step: an awakened
        // SkillOnGround blast reaches 5.5 * 1.3 = 7.15 and is shown at 1.5 * 1.3 = 1.95.
        var growth = attacker is { m_bWakeupPower: true } ? AwakenedCircleFactor : 1f;
        Show(obj, pos, rot, scale * growth);
        if (Network.IsMaster && attacker is not null)
            Run(TimeCircleDamage(pos, attacker, radius * growth, iOption is CircleBlast.SkillOnGround or CircleBlast.SkillElsewhere));
    }

    public void EffectStunBomb(Vector3 pos, Quaternion rot, int iIndex)
    {
        if (StunBombList.GetEffect() is not { } obj)
            return;
        Show(obj, pos, rot, 1f);
        if (Network.IsMaster && GameMgr.TankAt(iIndex) is { } attacker)
            Run(TimeStunDamage(pos, attacker));
    }

    public void EffectPoisonBomb(Vector3 pos, Quaternion rot, int iIndex, bool bSkill)
    {
        if (PoisonBombList.GetEffect() is not { } obj)
            return;
        Show(obj, pos, rot, 1f);
        // Lifts the centre of the damage by 1.25, half the radius, while the picture stays at the
        // given position.
        if (Network.IsMaster && GameMgr.TankAt(iIndex) is { } attacker)
            Run(TimePoisonZoneDamage(pos + Vector3.Up * (PoisonRadius / 2f), attacker, bSkill));
    }

    /// <summary>A bubble's pop, which hurts nobody and is never dropped.</summary>
    public void EffectBubbleBomb(Vector3 pos, Quaternion rot)
    {
        // The first request only tells whether the pool has an object to give. If not, the pool
        // grows by one before the request that counts.
        if (BubbleBombList.GetEffect() is null)
            AddListType(EFFECT.BUBBLE_EFFECT, 1);
        if (BubbleBombList.GetEffect() is { } obj)
            Show(obj, pos, rot, 1f);
    }

    /// <summary>
    /// Sweeps at about 0, 0.2 and 0.4 seconds. A tank whose hull and head stay inside throughout
    /// takes 2 * 3 = 6 hits, together 18% of the attacker's power, or 24% of its skill power for a
    /// skill blast.
    /// </summary>
    private static Steps TimeCircleDamage(Vector3 centre, Tank attacker, float fRadius, bool bSkill)
    {
        List<Collider> inside = [];
        // Lives as long as the blast, not the tick, so a camp that was hit in the first sweep is
        // spared in the later ones.
        var bOneDamage = false;
        for (var tick = 0; tick < CircleTicks; tick++)
        {
            Physics.OverlapSphere(centre, fRadius, inside, ZoneMask(attacker));
            foreach (var collider in inside)
            {
                if (VictimOf(collider) is { } victim)
                {
                    var power = bSkill ? CircleSkillShare * attacker.m_fTankSkillPower : CircleShare * attacker.m_fTankPower;
                    victim.Damage(-power, attacker.m_iIndex, bSkill, HitOption.Area);
                }
                else if (collider.Node.FindAbove<Missile>() is { } shell)
                {
                    // Ordinary shells go off in the first two sweeps only. A skill shell is left
                    // alone, and does not fall through to BlastObject either.
                    if (tick < CircleShellTicks && shell is { m_bAlive: true, m_bSkill: false })
                        shell.BombMissile();
                }
                else
                {
                    BlastObject(collider.Node, attacker, bSkill, ref bOneDamage);
                }
            }

            yield return Wait.Seconds(CircleTickSeconds);
        }
    }

    /// <param name="bOneDamage">Whether this blast has hit a camp, which it does only once.</param>
    private static void BlastObject(Node obj, Tank attacker, bool bSkill, ref bool bOneDamage)
    {
        var isCamp = GameMgr.Mode == GameMode.Defence && obj.FindAbove<BaseCamp>() is not null;
        if (obj.Find<IHit>() is not { } target || (isCamp && bOneDamage))
            return;

        // Set only once a target is found, so a camp collider without an IHit does not use up the
        // camp's one hit.
        bOneDamage |= isCamp;
        var row = TankBaseStat.tank[attacker.m_iTankType];
        // A camp is hurt by the tank type's table values, so the attacker's current power does not
        // count there. Other objects take a tenth of that current power, whether or not the blast
        // is a skill.
        var power = isCamp ? CircleCampShare * (bSkill ? row.fSkillDamge : row.fDamage) : CircleObjectShare * attacker.m_fTankPower;
        target.Hit(-power, attacker.MuzzlePush, attacker.m_iIndex);
    }

    /// <summary>Hits each tank once, by a share of that tank's own power. The hit itself is what stuns.</summary>
    private static Steps TimeStunDamage(Vector3 centre, Tank attacker)
    {
        List<Collider> inside = [];
        // Kept across all five sweeps: Add refuses a tank's second collider and its later sweeps,
        // while a tank that drives in late is still caught.
        HashSet<Tank> stunned = [];
        for (var tick = 0; tick < StunTicks; tick++)
        {
            Physics.OverlapSphere(centre, StunRadius, inside, ZoneMask(attacker));
            foreach (var collider in inside)
            {
                if (VictimOf(collider) is { } victim && stunned.Add(victim))
                    victim.Damage(-StunShare * victim.m_fTankPower, attacker.m_iIndex, true, HitOption.Area);
            }

            yield return Wait.Seconds(StunTickSeconds);
        }
    }

    private static Steps TimePoisonZoneDamage(Vector3 centre, Tank attacker, bool bSkill)
    {
        List<Collider> inside = [];
        for (var tick = 0; tick < PoisonTicks; tick++)
        {
            // Waits before it looks, unlike the other two, so the sweeps come at about 0.15, 0.3
            // and 0.45 seconds and a tank that leaves at once goes unhurt. One that stays wholly
            // inside takes 2 * 3 hits of 2%, or 12% of the attacker's power.
            yield return Wait.Seconds(PoisonTickSeconds);
            Physics.OverlapSphere(centre, PoisonRadius, inside, ZoneMask(attacker));
            foreach (var collider in inside)
                VictimOf(collider)?.Damage(-PoisonShare * attacker.m_fTankPower, attacker.m_iIndex, bSkill, HitOption.Area);
        }
    }

    /// <summary>Spares the attacker's side and its shells, also after the attacker has become a wreck.</summary>
    private static int ZoneMask(Tank attacker) => Layers.AllBut(attacker.TankLayer, attacker.MissileLayer);

    /// <summary>The living tank of a hull or a head. Each of the two counts, so a tank that is wholly inside is hit twice.</summary>
    private static Tank? VictimOf(Collider collider) =>
        collider.Node.Name is Tank.BodyName or Tank.HeadName && collider.Node.FindAbove<Tank>() is { m_bLive: true } tank ? tank : null;
}
