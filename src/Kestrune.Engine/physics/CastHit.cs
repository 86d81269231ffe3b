namespace Kestrune.Engine;

/// <summary>What a cast met: the point and normal on the collider's surface, and how far the cast had travelled.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}
