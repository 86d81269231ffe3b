namespace Kestrune.Engine;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = Vector3.One;

    /// <summary>A collider that fills a box in the node's own space, such as the bounds of a mesh.</summary>
    public static BoxCollider Filling(Bounds bounds) => new() { Center = bounds.Center, Size = bounds.Size };

    private protected override RoundedBox VolumeAt(Vector3 scale) => new(Size * scale / 2f, 0f);
}
