namespace Kestrune.Game;

/// <summary>The bubble tank's bubble, which pops and leaves no scorch mark.</summary>
public sealed class Missile13 : Missile
{
    protected override void EffectLayerSetting() => m_meshObj.SwitchGlows(true);

    protected override Quaternion AutoRotation() => Quaternion.Identity;

    protected override void EffectBomb(Vector3 v, int iLayer)
    {
        EffectMgr.Instance?.EffectBubbleBomb(v, Upright);
        PlaySound(SND_BASE.BUBBLE_BOMB);
    }

    protected override void LandMark(Vector3 point, Vector3 normal)
    {
    }
}
