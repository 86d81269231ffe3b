/*
 * Picks the spin and the blast of the cannon's ball: EffectLayerSetting draws two random angles
 * for a skill shot, and AutoRotation holds them while the roll advances.
 */
namespace Kestrune.Game;

/// <summary>The cannon's ball, which bursts into a circle blast. Its skill shot tumbles.</summary>
public sealed class Missile2 : Missile
{
    private float m_y;
    private float m_z;

    protected override void EffectLayerSetting()
    {
        PutChildrenOnEffect(m_meshObj.Node);
        if (!m_bSkill)
            return;
        ShowInFront(m_meshObj.m_frontShineEffect);
        (m_y, m_z) = (Dice.Range(0, 360), Dice.Range(0, 360));
    }

    /// <summary>
    /// Each call advances the roll as a side effect. With m_y and m_z left at 0, an ordinary shot
    /// turns about one axis.
    /// </summary>
    protected override Quaternion AutoRotation() => Quaternion.FromEuler(m_fMisileRo += RollDegreesPerStep, m_y, m_z);

    protected override void EffectBomb(Vector3 v, int iLayer)
    {
        var blast = (m_bSkill, iLayer == Layers.Land) switch
        {
            (false, true) => CircleBlast.OnGround,
            (false, false) => CircleBlast.Elsewhere,
            (true, true) => CircleBlast.SkillOnGround,
            (true, false) => CircleBlast.SkillElsewhere,
        };
        EffectMgr.Instance?.EffectCircleBomb(v, Upright, m_iIndex, blast);
    }
}
