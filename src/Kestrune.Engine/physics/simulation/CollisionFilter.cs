using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrune.Engine;

/// <summary>Tells the solver which shapes block each other, and keeps meshes one-sided and their inner edges smooth.</summary>
internal sealed class CollisionFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter edges = new();

    /// <summary>The part of the decision that holds for as long as the two shapes exist.</summary>
    public static bool CouldBlock(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        !a.Collider.IsTrigger && !b.Collider.IsTrigger && a.Collider.Mount != b.Collider.Mount;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => proxyA.Collider.Blocks(proxyB.Collider);

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        MayPush(shapeA, shapeB, normal) && MayPush(shapeB, shapeA, -normal)
        && edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);

    private static bool MayPush(RigidBodyShape shape, RigidBodyShape other, Vector3 direction) =>
        shape is not TrianglePiece triangle || other.Collider.Mount is null
        || (triangle.Faces(other.RigidBody.Position) && Vector3.Dot(direction, triangle.Normal) > 0f);
}
