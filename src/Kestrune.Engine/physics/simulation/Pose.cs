namespace Kestrune.Engine;

/// <summary>A position and a rotation.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Position };

    public static Pose Of(Node node) => new(node.Position, node.Rotation);

    /// <summary>A node's pose along an ancestor's axes, in world units. Moving the ancestor leaves it the same to the last bit.</summary>
    public static Pose Between(Node ancestor, Node node)
    {
        var (position, rotation) = Identity;
        for (; node != ancestor; node = node.Parent!)
        {
            position = node.LocalPosition + node.LocalRotation * (position * node.LocalScale);
            rotation = node.LocalRotation * rotation;
        }

        return new(position * ancestor.WorldScale, rotation);
    }

    public static Pose Blend(Pose from, Pose to, float t) =>
        t >= 1f || from == to ? to : new(Maths.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, t));

    public Vector3 ToWorld(Vector3 point) => Position + Rotation * point;
}
