using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrune.Engine;

/// <summary>Tells the solver which shapes block each other, and keeps meshes one-sided and their inner edges smooth.</summary>
internal sealed class CollisionFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    private const float NormalNoise = 1e-4f;

    private readonly TriangleEdgeCollisionFilter edges = new();

    /// <summary>The part of the decision that holds for as long as the two shapes exist.</summary>
    public static bool CouldBlock(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        !a.Collider.IsTrigger && !b.Collider.IsTrigger && a.Collider.Mount != b.Collider.Mount;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => proxyA.Collider.Blocks(proxyB.Collider);

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!MayPush(shapeA, shapeB, normal) || !MayPush(shapeB, shapeA, -normal)
            || !edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;

        normal = WithoutNoise(normal);
        LendSurfaces(shapeA, shapeB);
        return true;
    }

    /// <summary>
    /// Rounding noise in a normal leaves a friction direction almost, but not quite, along a locked axis. The solver would
    /// divide by the body's vanishing freedom along it, and the body's pose would no longer be a number.
    /// </summary>
    private static Vector3 WithoutNoise(Vector3 normal) =>
        Vector3.ConditionalSelect(Vector3.LessThan(Vector3.Abs(normal), new Vector3(NormalNoise)), Vector3.Zero, normal);

    /// <summary>The solver knows one surface for each body, and reads it when it makes a contact, right after this filter.</summary>
    private static void LendSurfaces(RigidBodyShape a, RigidBodyShape b)
    {
        a.RigidBody.Friction = b.RigidBody.Friction = MathF.Sqrt(a.Collider.Friction * b.Collider.Friction);
        a.RigidBody.Restitution = b.RigidBody.Restitution = Maths.Clamp01(MathF.Max(a.Collider.Bounce, b.Collider.Bounce));
    }

    private static bool MayPush(RigidBodyShape shape, RigidBodyShape other, Vector3 direction) =>
        shape is not TrianglePiece triangle || other.Collider.Mount is null
        || (triangle.Faces(other.RigidBody.Position) && Vector3.Dot(direction, triangle.Normal) > 0f);
}
