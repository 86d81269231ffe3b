/*
 * Simulates the emitter's particles in fixed frames, driven by a Motor component that OnCreate
 * adds to the node. In each animation pass the living particles move first and new ones are
 * emitted after, so a newborn is not aged twice in one frame. The living fill the first count
 * slots of an array that is sized once. Local particles stay in the object's space, while the
 * others are turned into world space when they spawn.
 */
namespace Kestrune.Engine;

public sealed partial class Emitter
{
    /// <summary>An object that goes further than this in a frame was put there, and leaves nothing along the way.</summary>
    private const float LongestStride = 8f;

    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    /// <summary>
    /// The fraction of a particle left over from earlier frames; below 1 whenever EmitSteadily
    /// returns.
    /// </summary>
    private float owed;
    /// <summary>
    /// Null until the first Emit after a start, which then sees no stride.
    /// </summary>
    private Vector3? lastPosition;

    private float Scale => Vector3.Dot(Vector3.Abs(Node.WorldScale), Vector3.One) / 3f;

    protected internal override void OnCreate()
    {
        particles = new Particle[Capacity];
        Node.Add(new Motor(this));
    }

    private void Begin()
    {
        if (IsEmitting)
            return;
        IsEmitting = true;
        // Time below zero is the delay; Emit spawns nothing until it has passed.
        cycleTime = -DelaySeconds;
        owed = 0f;
        lastPosition = null;
    }

    private void Empty()
    {
        count = 0;
        lastPosition = null;
    }

    private void MoveParticles()
    {
        var fall = Vector3.Down * (Gravity * Clock.FrameSeconds);
        // Local velocities are in the object's space, so world gravity is turned into it;
        // otherwise particles would fall askew on a tilted object.
        fall = IsLocal ? Node.Rotation.Inverted * fall : fall * Scale;
        var slowing = MathF.Exp(-Drag * Clock.FrameSeconds);
        // A local particle follows the object's present scale, while a world one had the scale put
        // into FullSize at its spawn.
        var sizeScale = IsLocal ? Scale : 1f;

        var kept = 0;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            particle.Age += Clock.FrameSeconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + fall) * slowing;
            particle.Position += particle.Velocity * Clock.FrameSeconds;
            Dress(ref particle, sizeScale);
            // Closes the gaps of expired particles in place; kept never passes the slot being
            // read.
            particles[kept++] = particle;
        }

        count = kept;
    }

    private void Emit()
    {
        var stride = Node.Position - (lastPosition ?? Node.Position);
        if (stride.Length() > LongestStride)
            stride = Vector3.Zero;
        // Kept up to date even during the delay, so that movement then does not count as stride
        // later.
        lastPosition = Node.Position;

        var from = cycleTime;
        cycleTime += Clock.FrameSeconds;
        if (cycleTime <= 0f)
            return;

        EmitBursts(from, cycleTime);
        EmitSteadily(stride);
        if (cycleTime < Seconds)
            return;

        // Restarts at exactly 0 and drops the overshoot, or a burst at 0 seconds would be missed
        // in the next cycle.
        cycleTime = 0f;
        IsEmitting = Loops;
    }

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            // The span includes its start but not its end, so a burst on the border of two frames
            // fires once.
            if (burst.AtSeconds < from || burst.AtSeconds >= to)
                continue;
            for (var i = 0; i < burst.Count; i++)
                Spawn(Vector3.Zero, 0f);
        }
    }

    private void EmitSteadily(Vector3 stride)
    {
        // At 90 per second due is 1.5: the first frame spawns one and keeps 0.5, the next has 2
        // and spawns two.
        var due = PerSecond * Clock.FrameSeconds + PerUnit * stride.Length();
        owed += due;
        while (owed >= 1f)
        {
            owed--;
            // Spreads spawns over the frame and back along the stride. Since owed was below 1
            // before due was added, due is above zero here.
            var lateness = Maths.Clamp01(owed / due);
            Spawn(-stride * lateness, lateness * Clock.FrameSeconds);
        }
    }

    /// <summary>Adds a particle that was due <paramref name="age"/> ago, when the object stood at an offset from here.</summary>
    private void Spawn(Vector3 offset, float age)
    {
        // When full, the particle is dropped, not postponed, as the caller has already paid for
        // it.
        if (count == particles.Length)
            return;

        var (place, heading) = Shape.Draw();
        var velocity = heading * Speed.Draw();
        var scale = Scale;
        if (!IsLocal)
            (place, velocity) = (Node.ToWorld(place) + offset, Node.Rotation * velocity * scale);

        ref var particle = ref particles[count++];
        particle = new Particle
        {
            Position = place + velocity * age,
            Velocity = velocity,
            Angle = Angle.Draw(),
            Axis = Look == ParticleLook.Solid ? EmitterShape.AroundForward(180f) : Vector3.Forward,
            Age = age,
            Lifetime = Lifetime.Draw(),
            Spin = Spin.Draw(),
            FullSize = Size.Draw() * (IsLocal ? 1f : scale),
            Tint = Colors[(int)(Spread.Fraction * Colors.Length)],
        };
        // MoveParticles first reaches this particle in the next frame, so its first look is set
        // here.
        Dress(ref particle, IsLocal ? scale : 1f);
    }

    private void Dress(ref Particle particle, float sizeScale)
    {
        var life = Maths.InverseLerp(0f, particle.Lifetime, particle.Age);
        // Size and colour are worked out afresh from FullSize and Tint, so the curves do not
        // compound; only the angle accumulates.
        particle.Size = particle.FullSize * sizeScale * Sample(SizeOverLife, life);
        particle.Angle += particle.Spin * Sample(SpinOverLife, life) * Clock.FrameSeconds;
        particle.Color = particle.Tint * Sample(ColorOverLife, life);
        particle.Color.A *= Sample(AlphaOverLife, life);
    }

    private static float Sample(float[] values, float life)
    {
        // Needs at least one value. With 0, 1, 0 and a life of 0.75 the place is 1.5, which gives
        // 0.5; at a life of 1 both indices are the last.
        var place = life * (values.Length - 1);
        return Maths.Lerp(values[(int)place], values[(int)MathF.Ceiling(place)], place % 1f);
    }

    private static Color Sample(Color[] values, float life)
    {
        var place = life * (values.Length - 1);
        return Maths.Lerp(values[(int)place], values[(int)MathF.Ceiling(place)], place % 1f);
    }

    /// <summary>Runs the emitter for as long as its object is active, whether or not it is shown.</summary>
    private sealed class Motor(Emitter emitter) : Component
    {
        protected internal override void OnEnable()
        {
            if (emitter.PlaysByItself)
                emitter.Begin();
        }

        protected internal override void OnDisable()
        {
            // Begin returns early while this is set, so it must be cleared for OnEnable to start a
            // new cycle.
            emitter.IsEmitting = false;
            emitter.Empty();
        }

        protected internal override void OnAnimate()
        {
            if (emitter.count > 0)
                emitter.MoveParticles();
            if (emitter.IsEmitting)
                emitter.Emit();
        }
    }
}
