namespace Kestrune.Game;

/// <summary>
/// Walks a shell's flight in straight segments, with the physics' own step, so that the shell follows what is found here.
/// The first segment is one step long, the others seven.
/// </summary>
public struct FlightPath(Vector3 start, Vector3 launchVelocity, float gravity)
{
    public const int SegmentCount = 29;

    private const int StepsPerSegment = 7;
    private const float ShortestCast = 3f;

    private Vector3 from = start;
    private Vector3 velocity = launchVelocity;

    /// <summary>The number of the current segment, from 1.</summary>
    public int Segment { get; private set; }

    /// <summary>Where the current segment ends.</summary>
    public Vector3 End { get; private set; } = start;

    /// <summary>The flight time up to <see cref="End"/>, without the first step.</summary>
    public readonly float Seconds => (Segment - 1) * StepsPerSegment * Clock.PhysicsSeconds;

    /// <summary>Moves on to the next segment, if there is one.</summary>
    public bool Advance(int segmentCount = SegmentCount)
    {
        if (Segment >= segmentCount)
            return false;

        // The second segment starts at the muzzle again, so that it also covers the single step before it.
        if (++Segment > 2)
            from = End;
        for (var step = Segment == 1 ? 1 : StepsPerSegment; step > 0; step--)
        {
            velocity.Y -= gravity * Clock.PhysicsSeconds;
            End += velocity * Clock.PhysicsSeconds;
        }

        return true;
    }

    /// <summary>Sweeps a sphere along the current segment.</summary>
    public readonly bool Cast(float radius, int mask, out CastHit hit) =>
        Physics.CastSphere(from, radius, velocity, out hit, MathF.Max(Vector3.Distance(from, End), ShortestCast), mask);
}
