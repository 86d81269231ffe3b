namespace Kestrune.Game;

/// <summary>The tip of the laser tank's beam, which wears down the hanging item boxes that it touches.</summary>
public sealed class Laser : Component
{
    /// <summary>Wide, because the tip stops a thirtieth of the beam's length short of what it strikes.</summary>
    private const float Radius = 2f;
    private const float DamagePerStep = -50f;

    private readonly List<Collider> touched = [];

    public int m_iIndex;
    public float m_fDamagePower;

    public void SetLaser(int iIndex, float fDamage) => (m_iIndex, m_fDamagePower) = (iIndex, -fDamage);

    public void StartLaser() => Node.SetActive(true);

    public void StopLaser() => Node.SetActive(false);

    protected override void OnPhysicsStep()
    {
        Physics.OverlapSphere(Node.Position, Radius, touched, Layers.AllBut(Layers.Waste, Layers.Land));
        foreach (var collider in touched)
            collider.Node.Find<ItemBoxCollider>()?.Hit(DamagePerStep);
    }
}
