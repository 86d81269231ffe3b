/*
 * Sends a driver after gems and has it shoot props and crates that are close by. SeesProps fills
 * the shared props list and ClearProps walks it, so SeesProps must come first. ClearProps takes at
 * most one shot at a prop or crate in a run, and starts ChekHead when a dead prop is in the list
 * and the last overhead check is long enough ago.
 */
namespace Kestrune.Game;

// Gems to fetch, and props and crates to shoot out of the way.
public sealed partial class TankAI
{
    private const float GemRange = 15f;
    private const float GemSightLength = 20f;
    private const float GemSightRadius = 0.3f;
    private const float GemJumpHeight = 5f;
    private const float GemReachHeight = 9f;
    private const float PropRange = 12f;
    private const float PropShotLift = 3f;
    private const float PropWaitSeconds = 1f;
    private const float CrateMinDistance = 3f;
    private const float CrateShotDegrees = 15f;
    private const float OverheadCheckSeconds = 10f;
    private const float EscapeStepSeconds = 0.2f;

    private static readonly Vector3 overheadOffset = new(0f, 3f, 0f);
    private static readonly Vector3 overheadHalfSize = new(3f, 1f, 5f);

    private readonly List<Collider> props = [];
    private float m_fTimeCheckHead;
    private float m_fEscapeTime = EscapeStepSeconds;

    private void GoForGem()
    {
        if (Physics.FirstInSphere(Node.Position, GemRange, Layers.Mask(Layers.Gem)) is not { } near)
            return;

        var gem = near.Node.Position;
        var eye = m_myTank.Head.Position;
        // The gem layer is added to what stops a shot, so the first thing hit is the gem only if
        // nothing solid hides it.
        var sight = m_myTank.m_iLayerMask | Layers.Mask(Layers.Gem);
        if (!Physics.CastSphere(eye, GemSightRadius, gem - eye, out var hit, GemSightLength, sight) || hit.Node.Tag != Tags.Gem)
            return;

        // A gem 4 above the tank is driven to, one at 7 also gets a jump, and one at 9 or more is
        // left alone.
        var height = gem.Y - Node.Position.Y;
        if (height >= GemReachHeight)
            return;
        if (height > GemJumpHeight)
            m_myTank.Jumping();
        Drive(gem.X - X);
    }

    private bool SeesProps()
    {
        // On this early exit props keeps what an earlier call found.
        if (m_myTank.m_Energy.GetFillCount() == 0 || !m_myTank.IsFire())
            return false;
        return Physics.OverlapSphere(Node.Position, PropRange, props, Layers.Mask(Layers.Door, Layers.Object)) > 0;
    }

    private Steps ClearProps()
    {
        foreach (var collider in props)
        {
            // The list can outlive its colliders, as ClearProps may wait between two entries.
            if (!collider.Exists())
                continue;

            var prop = collider.Node.Find<ObjectCollider>();
            if (prop is { bLive: true })
            {
                ShootProp(prop.Node.Position);
                yield return Wait.Seconds(PropWaitSeconds);
                yield break;
            }

            // The walk goes on after this wait, and a list must not change while it is enumerated,
            // so props may not be refilled until then.
            if (prop is not null && m_fTimeCheckHead > OverheadCheckSeconds)
                yield return Wait.For(ChekHead());
            if (collider.Node.Find<BoxItemMgr>() is { m_bAlive: true } crate && ShootCrate(crate.Node.Position))
                yield break;
        }
    }

    private void ShootProp(Vector3 prop)
    {
        var straight = (prop - Node.Position).Normalized * m_myTank.m_fPower;
        m_myTank.m_Velocity = m_vRotate = new Vector3(straight.X, straight.Y + PropShotLift, 0f);
        m_myTank.Fire();
    }

    /// <summary>A crate is worth a shot while no enemy is near and it lies on the way.</summary>
    private bool ShootCrate(Vector3 crate)
    {
        var muzzle = m_myTank.m_hole.Position;
        // True when the crate is ahead and the tank drives forward, or when neither holds. A tank
        // standing still therefore counts as going backward.
        var liesOnTheWay = ((crate.X - X) * Node.Forward.X > 0f) == (m_myTank.m_iDirect == 1);
        if (m_fNearestSquared <= SightRange * SightRange || !liesOnTheWay || Vector3.Distance(crate, muzzle) < CrateMinDistance)
            return false;
        if (Utility.FindVelocity(muzzle, crate, CrateShotDegrees) is not { } velocity)
            return false;

        m_myTank.m_Velocity = velocity;
        // The turret turns only if the shot went off, but the result is true either way, which
        // ends the walk in ClearProps.
        if (m_myTank.Fire())
            m_vRotate = velocity;
        return true;
    }

    /// <summary>Drives out from under a fallen door, a little longer with every try.</summary>
    private Steps ChekHead()
    {
        while (FindDoorOverhead() is { bLive: false } door)
        {
            Drive(door.m_iDirect == 0 ? -1f : 1f);
            // Starting at 0.2, the waits run 0.4, 0.6, 0.8 seconds. The value is not reset here,
            // so a later call goes on from the longer time.
            m_fEscapeTime += EscapeStepSeconds;
            yield return Wait.Seconds(m_fEscapeTime);
            m_myTank.Jumping();
        }

        // Starts the interval that ClearProps checks before it looks overhead again.
        m_fTimeCheckHead = 0f;
    }

    private ObjectCollider? FindDoorOverhead()
    {
        var door = Physics.FirstInBox(Node.Position + overheadOffset, overheadHalfSize, Quaternion.Identity, Layers.Mask(Layers.Door));
        return door?.Node.Find<ObjectCollider>();
    }
}
