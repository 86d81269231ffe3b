/*
 * Gives the solver its shapes for colliders and leads from them back to the engine's objects. A
 * convex piece answers the solver's queries from a rounded box at a pose on the body, while a
 * triangle piece takes its geometry from a shared mesh by index.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestrune.Engine;

/// <summary>The solver's shape for a box, sphere or capsule collider, at a pose on its solver body.</summary>
internal sealed class ConvexPiece(Collider collider) : RigidBodyShape
{
    public Collider Collider => collider;

    public RoundedBox Volume { get; set; }

    public Pose Pose { get; set; }

    /// <summary>
    /// The direction comes in along the body's axes, so it is turned into the box's own before the
    /// search, and the point found is taken back to the body.
    /// </summary>
    public override void SupportMap(in JVector direction, out JVector result) =>
        result = Pose.ToWorld(Volume.Furthest(Pose.Rotation.Inverted * (Vector3)direction));

    public override void GetCenter(out JVector point) => point = Pose.Position;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var body = new Pose(position, orientation);
        // The piece's pose applies first, then the body's: a piece at (1, 0, 0) on a body at (10,
        // 0, 0) that has made a half turn about Y is centred on (9, 0, 0).
        var bounds = Volume.BoundsAt(new Pose(body.ToWorld(Pose.Position), body.Rotation * Pose.Rotation));
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}

/// <summary>The solver's shape for one triangle of a mesh collider.</summary>
internal sealed class TrianglePiece(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    public Collider Collider => collider;

    public Vector3 Normal => RigidBody.Pose.Rotation * (Vector3)Mesh.Indices[Index].Normal;

    /// <summary>
    /// One corner is enough, as all three lie in the plane. A point exactly in the plane gives 0
    /// and does not count as faced.
    /// </summary>
    public bool Faces(Vector3 point) => Vector3.Dot(point - RigidBody.Pose.ToWorld(Mesh.Vertices[Mesh.Indices[Index].IndexA]), Normal) > 0f;
}

/// <summary>Leads from the solver's objects back to the engine's.</summary>
internal static class SolverExtensions
{
    extension(IDynamicTreeProxy shape)
    {
        public Collider Collider => shape is TrianglePiece triangle ? triangle.Collider : ((ConvexPiece)shape).Collider;
    }

    extension(RigidBody rigid)
    {
        public Pose Pose
        {
            get => new(rigid.Position, rigid.Orientation);
            set
            {
                // Position and rotation are compared separately, so an unchanged one is not
                // assigned to the solver again.
                if ((Vector3)rigid.Position != value.Position)
                    rigid.Position = value.Position;
                if ((Quaternion)rigid.Orientation != value.Rotation)
                    rigid.Orientation = value.Rotation;
            }
        }
    }
}
