using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine;

/// <summary>All points within a radius of a box: a sphere when the box is a point, a capsule when it is a line.</summary>
internal readonly record struct RoundedBox(Vector3 HalfCore, float Radius) : ISupportMappable
{
    public Vector3 Furthest(Vector3 direction)
    {
        var corner = Vector3.CopySign(HalfCore, direction);
        return Radius > 0f && direction.Length() is var length and > 0f ? corner + direction * (Radius / length) : corner;
    }

    public Bounds BoundsAt(Pose pose)
    {
        var core = new Bounds(-HalfCore, HalfCore).Transformed(pose.Matrix);
        return new(core.Min - new Vector3(Radius), core.Max + new Vector3(Radius));
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Furthest(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
