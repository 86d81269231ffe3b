using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrune.Engine;

/// <summary>Finds what the triggers touched in a step, along the whole way of fast bodies.</summary>
internal static class Overlaps
{
    // Colliders that pass each other by less than this in a step are only tested where they end up.
    private const float SweptTravel = 0.2f;

    public static void Collect(Meetings meetings)
    {
        var longestTravel = 0f;
        foreach (var body in Simulation.Bodies)
            longestTravel = MathF.Max(longestTravel, body.Travel.Length());

        foreach (var collider in Simulation.Colliders)
        {
            if (!Meetings.Hears<ITriggerListener>(collider))
                continue;
            foreach (var shape in collider.Shapes)
                CollectAround(shape, longestTravel, meetings);
        }
    }

    /// <param name="margin">Makes sure of finding whatever has flown through and is already beyond.</param>
    private static void CollectAround(RigidBodyShape shape, float margin, Meetings meetings)
    {
        var collider = shape.Collider;
        var way = Way(shape);
        foreach (var otherShape in Simulation.ShapesNear(new Bounds(way.Min - new Vector3(margin), way.Max + new Vector3(margin))))
        {
            var other = otherShape.Collider;
            if ((collider.IsTrigger || other.IsTrigger) && collider.Meets(other) && Intersect(way, Way(otherShape))
                && !meetings.IsSettled(collider, other) && Meet(shape, otherShape, meetings.Had(collider, other)) is { } time)
                meetings.Add(new Meeting(collider, other, IsOverlap: true) { Time = time });
        }
    }

    /// <summary>When in the step, from 0 to 1, two shapes met. Those that overlapped before must still do so at its end.</summary>
    private static float? Meet(RigidBodyShape a, RigidBodyShape b, bool overlappedBefore)
    {
        var (rigidA, rigidB) = (a.RigidBody, b.RigidBody);
        JVector travelA = a.Collider.Travel, travelB = b.Collider.Travel;
        if (!overlappedBefore && (travelA - travelB).Length() > SweptTravel
            && NarrowPhase.Sweep(
                a, b, rigidA.Orientation, rigidB.Orientation, rigidA.Position - travelA, rigidB.Position - travelB, travelA, travelB,
                out _, out _, out _, out var time)
            && time <= 1f)
            return time;

        return NarrowPhase.Overlap(a, b, rigidA.Orientation, rigidB.Orientation, rigidA.Position, rigidB.Position) ? 1f : null;
    }

    private static Bounds Way(RigidBodyShape shape)
    {
        var (box, travel) = (shape.WorldBoundingBox, shape.Collider.Travel);
        return new((Vector3)box.Min - Vector3.Max(travel, Vector3.Zero), (Vector3)box.Max - Vector3.Min(travel, Vector3.Zero));
    }

    private static bool Intersect(Bounds a, Bounds b) =>
        Vector3.LessThanOrEqualAll(a.Min, b.Max) && Vector3.LessThanOrEqualAll(b.Min, a.Max);
}
