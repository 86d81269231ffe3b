using Jitter2.Collision;

namespace Kestrune.Engine;

// Queries see triggers and the latest poses of all nodes, and allocate nothing. A layer mask has a bit for each layer.
public static partial class Physics
{
    private static readonly List<Collider> scratch = [];

    /// <summary>Finds the first collider along a ray. It passes through what holds its origin and through the backs of meshes.</summary>
    public static bool CastRay(
        Vector3 origin, Vector3 direction, out CastHit hit, float distance = float.PositiveInfinity, int layers = AllLayers)
    {
        Simulation.Sync();
        return new Cast(origin, direction, distance) { Layers = layers }.Ray(out hit);
    }

    /// <summary>Finds the first collider in the way of a moving sphere, apart from those that overlap it at its origin.</summary>
    public static bool CastSphere(
        Vector3 origin, float radius, Vector3 direction, out CastHit hit, float distance = float.PositiveInfinity, int layers = AllLayers)
    {
        Simulation.Sync();
        return new Cast(origin, direction, distance) { Layers = layers }.Sphere(radius, out hit);
    }

    /// <summary>Refills <paramref name="found"/> with the colliders that touch a sphere, oldest first, and returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> found, int layers = AllLayers) =>
        Overlap(new RoundedBox(Vector3.Zero, radius), new Pose(center, Quaternion.Identity), found, layers);

    /// <summary>Refills <paramref name="found"/> with the colliders that touch a box, oldest first, and returns how many.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfSize, Quaternion rotation, List<Collider> found, int layers = AllLayers) =>
        Overlap(new RoundedBox(halfSize, 0f), new Pose(center, rotation), found, layers);

    /// <summary>The oldest collider that touches a sphere, if any does.</summary>
    public static Collider? FirstInSphere(Vector3 center, float radius, int layers = AllLayers) =>
        OverlapSphere(center, radius, scratch, layers) > 0 ? scratch[0] : null;

    /// <summary>The oldest collider that touches a box, if any does.</summary>
    public static Collider? FirstInBox(Vector3 center, Vector3 halfSize, Quaternion rotation, int layers = AllLayers) =>
        OverlapBox(center, halfSize, rotation, scratch, layers) > 0 ? scratch[0] : null;

    private static int Overlap(RoundedBox volume, Pose pose, List<Collider> found, int layers)
    {
        Simulation.Sync();
        found.Clear();
        foreach (var shape in Simulation.ShapesNear(volume.BoundsAt(pose)))
        {
            var (collider, rigid) = (shape.Collider, shape.RigidBody);
            if (collider.IsOn(layers) && !found.Contains(collider)
                && NarrowPhase.Overlap(volume, shape, pose.Rotation, rigid.Orientation, pose.Position, rigid.Position))
                found.Add(collider);
        }

        found.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return found.Count;
    }
}
