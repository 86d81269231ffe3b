/*
 * Finds what the laser meets, draws the beam up to it and deals its damage. MakeBeam sets up the
 * lines and the layer mask once; LaserFire then switches the beam on through ShowBeam and calls
 * LineCast in each frame of the burn. LineCast redraws every time, but passes its target to Burn
 * only when a damage step is due.
 */
namespace Kestrune.Game;

// The beam itself. Every client casts it and burns the tanks that it owns.
public sealed partial class Tank12
{
    private const int PointCount = 30;
    private const float BeamRadius = 0.3f;

    /// <summary>Between two points of a beam that meets nothing, in the muzzle's units.</summary>
    private const float OpenSpacing = 25f;
    private const float CampDamagePerStep = 0.1f;
    private const float CampDiscount = 15f;
    private const float BallPull = 5f;

    private readonly Vector3[] stickList = new Vector3[PointCount];
    private (LineRenderer Line, float ScrollPerFrame)[] lines = [];
    private Node lineEffect = null!;
    private Node hitEffect = null!;
    private Laser m_laser = null!;
    private int m_iLayerLaser;

    private void MakeBeam()
    {
        lineEffect = Piece("Skill11-1");
        lines = [(lineEffect.Get<LineRenderer>(), 0.2f), (lineEffect.Search("02")!.Get<LineRenderer>(), 0.1f)];

        m_laser = MakeEffect("missile/missile_12_1").Get<Laser>();
        m_laser.SetLaser(m_iIndex, m_fTankSkillPower);
        m_laser.Node.SetTreeLayer(MissileLayer);
        // Leaving out the tank's own two layers lets the beam pass through its own side instead of
        // stopping there.
        m_iLayerLaser = Layers.AllBut(Layers.Effect, Layers.Waste, Layers.Gem, Layers.Bush, Layers.ObjectWithTank, MissileLayer, TankLayer);
    }

    private void ShowBeam(bool isOn)
    {
        lineEffect.SetActive(isOn);
        hitEffect.SetActive(isOn);
        if (isOn)
            m_laser.StartLaser();
        else
            m_laser.StopLaser();
    }

    private void LineCast(bool bDamage)
    {
        var isStopped = Physics.CastSphere(m_hole.Position, BeamRadius, m_hole.Forward, out var hit, layers: m_iLayerLaser);
        // ToWorld applies the muzzle's scale again, so the world distance is divided by it first.
        // A hit at 15 with scale 0.5 gives a spacing of 1. The last point is number 29 of 30, so
        // the beam ends a thirtieth short of the hit distance.
        var spacing = isStopped ? hit.Distance / PointCount / m_hole.WorldScale.Z : OpenSpacing;
        for (var i = 0; i < PointCount; i++)
            stickList[i] = m_hole.ToWorld(Vector3.Forward * (spacing * i));

        foreach (var (line, scroll) in lines)
        {
            line.SetPoints(stickList);
            line.Material.TextureOffset += Vector2.UnitX * scroll;
        }

        hitEffect.Position = m_laser.Node.Position = stickList[^1];
        if (isStopped && bDamage)
            Burn(hit.Collider);
    }

    private void Burn(Collider target)
    {
        // A tank owned by another client is left alone here, because that client's own cast burns
        // it.
        if (target.Node.Tag != Tags.Player || target.Node.FindAbove<Tank>() is not { } tank)
            HitObject(target);
        else if (tank.IsMine)
            tank.Damage(-m_fTankSkillPower, m_iIndex, true, HitOption.Direct);
    }

    private void HitObject(Collider objTarget)
    {
        var obj = objTarget.Node;
        if (obj.Find<IHit>() is { } target)
            target.Hit(-ObjectDamage(obj), m_hole.Forward.X, m_iIndex);
        else if (GameMgr.Mode == GameMode.Ball && obj.Tag == Tags.Ball)
            objTarget.Body?.AddImpulse((Barrel.Position - obj.Position).Normalized * BallPull);
    }

    private float ObjectDamage(Node obj)
    {
        if (GameMgr.Mode != GameMode.Defence || obj.Tag != Tags.BaseCamp)
            return m_fTankSkillPower;
        // Levels 0 and 1 add no steps. Level 5 with 3 gems makes 7 steps, so the camp takes the
        // base skill damage less 15 plus 0.7.
        var steps = Math.Max(m_iLevel - 1, 0) + m_iGemCount;
        return TankBaseStat.tank[m_iTankType].fSkillDamge - CampDiscount + CampDamagePerStep * steps;
    }
}
