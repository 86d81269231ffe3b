namespace Kestrune.Game;

/// <summary>A piece of scenery that a shell knocks loose, on every client. It needs a networked object and a body of its own.</summary>
public sealed class ObjectCollider : Component, IHit, ITriggerListener
{
    private const int LeastPushFactor = 5;
    private const int MostPushFactor = 9;
    private const float StrongestPush = 45f;
    private const float Lift = 20f;

    /// <summary>Once broken, it is in nobody's way.</summary>
    public bool bWaste;

    /// <summary>Once broken, it fades away after <see cref="fLifeTime"/> seconds.</summary>
    public bool bDestroy;

    public float fLifeTime = 5f;

    /// <summary>The pieces among its children break with it.</summary>
    public bool bDestroyChild;

    /// <summary>The way out from under it when it has fallen on a computer's tank: 0 is toward -x.</summary>
    public int m_iDirect;

    public bool bLive;

    public void OnTriggerEnter(Collider other) => CheckHit(other.Node);

    public void CheckHit(Node other)
    {
        if (bLive && Missile.Count(other) is { } shell && Network.IsMasterOrOffline)
            Hit(shell.m_fDamagePower, other.Forward.X, shell.m_iIndex);
    }

    public void Hit(float fDamage, float x, int iIndex)
    {
        if (!bLive)
            return;
        var push = x * Dice.Range(LeastPushFactor, MostPushFactor + 1);
        Network.Call(To.Others, Bomb, push);
        Bomb(push);
    }

    [RemoteCall]
    public void Bomb(float x)
    {
        if (!bLive)
            return;
        bLive = false;

        // The children go first, so that what this piece does to its tree leaves theirs alone.
        if (bDestroyChild)
            Node.Children.Select(child => child.Find<ObjectCollider>()).ToList().ForEach(piece => piece?.Bomb(x));

        var impulse = new Vector3(Math.Clamp(x, -StrongestPush, StrongestPush), Lift, Dice.Range(-5, 5));
        Wreckage.Fling(Node.Get<Body>(), impulse, new Vector3(Dice.Range(-10, 10), Lift, Dice.Range(-5, 5)));
        if (bWaste)
            Node.SetTreeLayer(Layers.Waste);
        if (bDestroy)
            FadeAway();
    }

    protected override void OnFirstFrame() => bLive = true;

    private void FadeAway()
    {
        var damage = Node.Add(new DamageMatChange());
        damage.SetMaterial();
        damage.FadeoutDestroy(fLifeTime, bDestroy: true);
    }
}
