using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrune.Engine;

/// <summary>The triangles of a mesh, for ground and scenery. They block from the front only, and have no inside.</summary>
/// <remarks>Moving one costs time for each triangle, and scaling it builds it anew. Give loose bodies simple shapes.</remarks>
public sealed class MeshCollider : Collider
{
    private const float LeastDoubleArea = 1e-5f;

    public required Mesh Mesh
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    }

    internal override Bounds BoundsAt(Pose pose, Vector3 scale) => Mesh.Bounds.Transformed(Matrix4x4.CreateScale(scale) * pose.Matrix);

    private protected override IEnumerable<RigidBodyShape> CreateShapes(Pose pose, Vector3 scale)
    {
        var isMirrored = scale.X * scale.Y * scale.Z < 0f;
        List<JTriangle> triangles = [];
        for (var i = 0; i < Mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            if (Vector3.Cross(b - a, c - a).Length() > LeastDoubleArea)
                triangles.Add(isMirrored ? new JTriangle(a, c, b) : new JTriangle(a, b, c));
        }

        var welded = new TriangleMesh(triangles, ignoreDegenerated: true);
        return Enumerable.Range(0, welded.Indices.Length).Select(index => new TrianglePiece(this, welded, index));

        Vector3 Corner(int index) => pose.ToWorld(Mesh.Positions[Mesh.Indices[index]] * scale);
    }
}
