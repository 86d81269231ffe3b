namespace Kestrune.Game;

/// <summary>A piece of a tank or a base camp that flies off when its owner is destroyed.</summary>
/// <remarks>A part is given the body and collider that it lacks only then, so that a living tank costs the physics little.</remarks>
public sealed class TankPart : Component
{
    private const float WreckSeconds = 5f;

    /// <summary>Its place among its owner's parts. Part 0 flies farthest.</summary>
    public int iIndex;

    /// <summary>The part vanishes instead of flying off.</summary>
    public bool bImediateDestroy;

    public bool m_bLive { get; private set; } = true;

    public void Bomb()
    {
        if (!m_bLive)
            return;

        m_bLive = false;
        Node.Tag = Tags.Untagged;
        if (bImediateDestroy)
        {
            Node.Destroy();
            return;
        }

        var body = BreakOff();
        body.AddImpulse(DrawKick(sideways: iIndex == 0 ? 20 : 15));
        body.AddTorqueImpulse(DrawKick(sideways: 15));
        Node.Find<ClipPlayer>()?.Enabled = false;
        Node.Destroy(WreckSeconds);
    }

    protected override void OnCreate()
    {
        Node.Find<Body>()?.IsKinematic = true;
        Node.Find<Collider>()?.IsTrigger = true;
    }

    private static Vector3 DrawKick(int sideways) => new(Dice.Range(-sideways, sideways), Dice.Range(5, 15), Dice.Range(-8, 8));

    private Body BreakOff()
    {
        Node.SetParent(null);
        var body = Node.Find<Body>() ?? Node.Add(new Body());
        body.IsKinematic = false;
        body.UsesGravity = true;
        if ((Node.Find<Collider>() ?? BoxAroundMesh()) is { } shape)
        {
            shape.Enabled = true;
            shape.IsTrigger = false;
        }

        return body;
    }

    private BoxCollider? BoxAroundMesh() => Node.Find<MeshRenderer>() is { } look ? Node.Add(BoxCollider.Filling(look.Mesh.Bounds)) : null;
}
