namespace Kestrune.Game;

/// <summary>The standard tank's shell. Its skill shot has a second trail behind it and a glow before it.</summary>
public sealed class Missile1 : Missile
{
    protected override void EffectLayerSetting()
    {
        PutChildrenOnEffect(m_meshObj.Node);
        if (!m_bSkill)
            return;
        m_meshObj.m_trail?.LocalPosition = Vector3.Zero;
        m_meshObj.m_trail?.LocalEuler = new(0f, 180f, 0f);
        LeadWith(m_meshObj.m_frontShineEffect);
    }

    protected override void SetSkillDamage()
    {
        if (!m_bSkill || m_meshObj.GetSubTrail() is not { } trail)
            return;
        m_objPower = trail;
        (trail.Position, trail.Rotation, trail.LocalScale) = (Node.Position, Node.Rotation, Vector3.One);
        trail.SetActive(true);
    }

    protected override void HideTrail()
    {
        base.HideTrail();
        if (m_bSkill)
            m_meshObj.m_trail?.SetActive(false);
    }
}
