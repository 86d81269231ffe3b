namespace Kestrune.Game;

/// <summary>The multi tank's rocket. Its skill shot carries two glows.</summary>
public sealed class Missile3 : Missile
{
    protected override void EffectLayerSetting()
    {
        PutChildrenOnEffect(m_meshObj.Node);
        if (!m_bSkill)
            return;
        ShowInFront(m_meshObj.m_frontShineEffect);
        ShowInFront(m_meshObj.m_frontShineEffect2);
    }
}
