namespace Kestrune.Game;

/// <summary>An ornament that flies off on each client that sees a shell touch it. Nobody is told, so it must not bear on play.</summary>
public sealed class BGObjectCollider : Component, IHit, ITriggerListener
{
    private const float LifeSeconds = 5f;
    private const float FadeSeconds = 0.3f;

    public bool m_bAlive = true;

    public void Hit(float fDamage, float x, int iIndex) => HitObject();

    public void OnTriggerEnter(Collider other)
    {
        if (m_bAlive && other.Node.Tag == Tags.Bullet)
            HitObject();
    }

    private void HitObject()
    {
        m_bAlive = false;
        Node.SetTreeLayer(Layers.Waste);
        Wreckage.Fling(Node.Get<Body>(), Wreckage.Draw((-10, 9), (10, 29), (-2, 1)));
        Node.Get<FadeOutObject>().FadeoutDestroy(LifeSeconds, FadeSeconds);
    }
}
