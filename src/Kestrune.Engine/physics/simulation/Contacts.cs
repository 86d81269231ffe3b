/*
 * Maps the shape ids in the solver's arbiters back to colliders, through a table that colliders
 * fill and empty as they make and drop shapes. An arbiter whose shape is not in the table makes
 * the lookup throw. With the pair known, a body's contacts are either removed where the two no
 * longer block each other, or turned into meetings for listeners.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Kestrune.Engine;

/// <summary>Finds the colliders behind the solver's contacts, to report them or to end them.</summary>
internal static class Contacts
{
    private const float TouchingGap = 0.02f;
    private const int SolvedSlotsShift = 4;

    private static readonly Dictionary<ulong, Collider> collidersByShape = [];
    /// <summary>
    /// Shared scratch list, empty between calls.
    /// </summary>
    private static readonly List<Arbiter> forbidden = [];

    public static void Register(RigidBodyShape shape) => collidersByShape.Add(shape.ShapeId, shape.Collider);

    public static void Unregister(RigidBodyShape shape) => collidersByShape.Remove(shape.ShapeId);

    /// <summary>Ends the lasting contacts of colliders that no longer meet, as after a change of layer.</summary>
    public static void DropForbidden(Body body)
    {
        foreach (var arbiter in body.Rigid!.Contacts)
        {
            var (first, second) = CollidersOf(arbiter);
            if (!first.Blocks(second))
                forbidden.Add(arbiter);
        }

        // Removal waits for the first loop to end, since it changes the set of contacts walked
        // there.
        foreach (var arbiter in forbidden)
            Simulation.World.Remove(arbiter);
        forbidden.Clear();
    }

    public static void Collect(Body body, Meetings meetings)
    {
        foreach (var arbiter in body.Rigid!.Contacts)
        {
            var (first, second) = CollidersOf(arbiter);
            // A pair touching through several shapes gets one meeting, from the first arbiter that
            // Locate accepts; its null fails the pattern.
            if ((Meetings.Hears<IContactListener>(first) || Meetings.Hears<IContactListener>(second))
                && !meetings.Has(first, second) && Locate(arbiter) is var (point, normal))
                meetings.Add(new Meeting(first, second, IsOverlap: false) { Point = point, Normal = normal });
        }
    }

    private static (Collider First, Collider Second) CollidersOf(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        var (one, other) = (collidersByShape[key.Key1], collidersByShape[key.Key2]);
        // The key's order need not be that of the bodies, and the normal is only right if the
        // first collider is the one on Body1.
        return one.Shapes[0].RigidBody == arbiter.Body1 ? (one, other) : (other, one);
    }

    /// <summary>The middle of the points at which two shapes really touch, and the normal toward the second.</summary>
    private static (Vector3 Point, Vector3 Normal)? Locate(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        ReadOnlySpan<ContactData.Contact> slots = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        var (points, normals, count) = (Vector3.Zero, Vector3.Zero, 0);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            Vector3 first = arbiter.Body1.Position + slot.RelativePosition1;
            Vector3 second = arbiter.Body2.Position + slot.RelativePosition2;
            var wasSolved = (data.UsageMask & (1 << (i + SolvedSlotsShift))) != 0;
            // A slot with an impulse counts at any gap; without one, a gap of 0.05 along the
            // normal is left out, while an overlap is negative and counts.
            if (wasSolved && (slot.Impulse > 0f || Vector3.Dot(second - first, slot.Normal) < TouchingGap))
                (points, normals, count) = (points + (first + second) / 2f, normals + (Vector3)slot.Normal, count + 1);
        }

        return count > 0 ? (points / count, normals.Normalized) : null;
    }
}
