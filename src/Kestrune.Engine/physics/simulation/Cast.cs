using Jitter2.Collision;

namespace Kestrune.Engine;

/// <summary>A ray or a sphere sent along a line, and the rules for what it may hit.</summary>
internal readonly struct Cast(Vector3 origin, Vector3 direction, float distance)
{
    private const float LongestDistance = 10_000f;

    // The cosine of the steepest face, seen from the wheel, that still is ground and not a wall.
    private const float LeastFooting = 0.4f;

    // The solver's filters take no state of their own.
    private static Cast running;

    private readonly Vector3 heading = direction.Normalized;

    public int Layers { get; init; } = Physics.AllLayers;

    /// <summary>The wheel that is feeling for the ground, if that is what the cast is for.</summary>
    public Wheel? Wheel { get; init; }

    /// <summary>The body of that wheel.</summary>
    public Body? Rider { get; init; }

    private float Reach => MathF.Min(distance, LongestDistance);

    private bool IsEmpty => heading == Vector3.Zero || !(distance > 0f);

    public bool Ray(out CastHit hit)
    {
        running = this;
        hit = default;
        if (IsEmpty || !Simulation.World.DynamicTree.RayCast(
            origin, heading, Reach, static shape => running.Admits(shape) && running.SeesFrontOf(shape), static found => found.Lambda > 0f,
            out var shape, out var normal, out var travelled))
            return false;

        hit = new CastHit(shape!.Collider, origin + heading * travelled, (shape as TrianglePiece)?.Normal ?? normal, travelled);
        return true;
    }

    public bool Sphere(float radius, out CastHit hit)
    {
        running = this;
        hit = default;
        if (IsEmpty || !Simulation.World.DynamicTree.SweepCastSphere(
            radius, origin, heading, Reach, static shape => running.Admits(shape), static found => running.Accepts(found),
            out var shape, out _, out var point, out var normal, out var travelled))
            return false;

        hit = new CastHit(shape!.Collider, point, -(Vector3)normal, travelled);
        return true;
    }

    private bool Admits(IDynamicTreeProxy shape)
    {
        var collider = shape.Collider;
        if (Wheel is null)
            return collider.IsOn(Layers);
        return !collider.IsTrigger && collider.Mount != Rider && Physics.LayersMeet(Wheel.Node.Layer, collider.Node.Layer)
            && SeesFrontOf(shape);
    }

    private bool Accepts(DynamicTree.SweepCastResult found) =>
        found.Lambda > 0f && (Wheel is null || Vector3.Dot(found.Normal, heading) > LeastFooting);

    private bool SeesFrontOf(IDynamicTreeProxy shape) => shape is not TrianglePiece triangle || Vector3.Dot(triangle.Normal, heading) < 0f;
}
