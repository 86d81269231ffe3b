namespace Kestrune.Engine;

/// <summary>A sphere. Under an uneven scale it takes the largest.</summary>
public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = 0.5f;

    private protected override RoundedBox VolumeAt(Vector3 scale) =>
        new(Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
