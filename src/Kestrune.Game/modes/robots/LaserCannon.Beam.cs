/*
 * Charges the robot's muzzle and then holds a beam that burns whatever it meets first. StartLaser
 * runs LaserFire, which grows the glow, calls Ignite once and then CastBeam over and over. The
 * parts come from OnCreate, and the damage from SetLaser or SetCapTureLaser, so these must run
 * before the beam starts. Each client casts its own beam; the things struck decide whose hit
 * counts.
 */
namespace Kestrune.Game;

// The charge and the beam.
public sealed partial class LaserCannon
{
    private const int PointCount = 30;
    private const float ChargeDelaySeconds = 1f;
    private const float BeamSeconds = 300f;
    private const float BeamRadius = 0.3f;
    private const float ObjectDamage = -1000f;
    private const float HumVolume = 0.2f;

    /// <summary>The muzzle is scaled down by this much, and the beam's points are laid out in its space.</summary>
    private const float MuzzleUnitsPerUnit = 10f;

    /// <summary>The distance between the points of a beam that meets nothing, in the muzzle's units.</summary>
    private const float OpenSpacing = 25f;

    private static readonly (float Scale, float Seconds)[] charge = [(0.1f, 0.1f), (0.3f, 0.1f), (0.5f, 0.3f)];

    private readonly Vector3[] stickList = new Vector3[PointCount];
    private Node m_hole = null!;
    private LineRenderer lineEffect = null!;
    private LineRenderer lineEffect2 = null!;
    private Node? hitEffect;
    /// <summary>
    /// A sweeping robot gets this mask from SetLaser, a following one from SetTarget, which leaves
    /// out the tanks it must spare.
    /// </summary>
    private int m_iLayerLaser;
    private float m_fDamage;
    private bool m_bFire;

    /// <summary>Takes health from the tank that a collider belongs to, on the one client that keeps that health.</summary>
    internal static void Burn(Node struck, float fDamage)
    {
        if (struck.Tag == Tags.Player && struck.FindAbove<Tank>() is { IsMine: true } tank)
            tank.Damage(fDamage, Attacker.Arena, true, HitOption.Direct);
    }

    private void StartLaser() => Run(LaserFire(ChargeDelaySeconds));

    private Steps LaserFire(float fDelay)
    {
        // Switching the glow off first makes it start afresh if SendEffect has already shown it.
        ShowEffect(false);
        ShowEffect(true);
        yield return Wait.Seconds(fDelay);

        // From here OnLateFrame moves a sweeping robot, so it travels for the 0.5 seconds of
        // charge, about 1.25 units, before the beam appears.
        m_bFire = true;
        foreach (var (scale, seconds) in charge)
        {
            m_effSkill.LocalScale = new Vector3(scale);
            yield return Wait.Seconds(seconds);
        }

        Ignite();
        yield return Wait.For(Over.Seconds(BeamSeconds, _ => CastBeam()));
    }

    private void Ignite()
    {
        m_effSkill.LocalScale = Vector3.One;
        hitEffect ??= Catalog.Instantiate("Effect/Hit06", m_hole.Position);
        lineEffect.Node.SetActive(true);
        m_laser.StartLaser();
        // Only the first of the following robots hums, so their sounds don't pile up.
        if (m_bFollow && m_iLaserIndex == 0)
            SoundMgr.PlaySnd(SND_BASE.LASERROBOT, HumVolume);
        if (!m_bFollow && m_bWall)
            m_col.StartLaser();
    }

    private void CastBeam()
    {
        var spacing = OpenSpacing;
        if (Physics.CastSphere(m_hole.Position, BeamRadius, m_hole.Forward, out var hit, layers: m_iLayerLaser))
        {
            // A hit 12 units away gives 12 / 30 * 10 = 4 muzzle units, or 0.4 in the world. The
            // last point has index 29, so the drawn beam ends at 11.6, one step short of the hit
            // distance.
            spacing = hit.Distance / PointCount * MuzzleUnitsPerUnit;
            Burn(hit.Node, m_fDamage);
            hit.Node.Find<IHit>()?.Hit(ObjectDamage, m_hole.Forward.X, 0);
        }

        for (var i = 0; i < PointCount; i++)
            stickList[i] = m_hole.ToWorld(Vector3.Forward * i * spacing);
        Draw(lineEffect, scroll: 0.2f);
        Draw(lineEffect2, scroll: 0.1f);
        hitEffect?.Position = m_laser.Node.Position = stickList[^1];
        hitEffect?.SetActive(true);
    }

    private void Draw(LineRenderer line, float scroll)
    {
        line.SetPoints(stickList);
        line.OwnMaterial.TextureOffset += new Vector2(scroll, 0f);
    }
}
