namespace Kestrune.Engine;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : ConvexCollider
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

    /// <summary>From tip to tip.</summary>
    public float Length
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = 2f;

    /// <summary>The axis of the node along which it lies: right, up or forward.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    private protected override RoundedBox VolumeAt(Vector3 scale)
    {
        var across = scale * (Vector3.One - Axis);
        var radius = Radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z));
        return new(Axis * MathF.Max(Length * Vector3.Dot(scale, Axis) / 2f - radius, 0f), radius);
    }
}
