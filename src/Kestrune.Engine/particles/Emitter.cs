namespace Kestrune.Engine;

/// <summary>
/// A source of particles. It plays afresh each time its object is switched on. Lengths, speeds and sizes grow with the object's scale.
/// </summary>
/// <remarks>Disabling it only hides it, as with any renderer: its particles live on, for they may be part of play.</remarks>
public sealed partial class Emitter : Renderer
{
    public Emitter() => Material = Material.Overlay;

    public ParticleLook Look { get; init; }

    /// <summary>What a <see cref="ParticleLook.Solid"/> particle is a copy of, about one unit across.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>A <see cref="ParticleLook.Streak"/> is longer than wide by the way it travels in this time.</summary>
    public float StreakSeconds { get; init; } = 0.05f;

    /// <summary>The most particles alive at once; no more are born while it is full.</summary>
    public int Capacity { get; init; } = 64;

    public bool PlaysByItself { get; init; } = true;

    /// <summary>Whether the particles move with the object instead of staying behind in the world.</summary>
    public bool IsLocal { get; init; }

    public float DelaySeconds { get; init; }

    /// <summary>The length of one cycle of emission.</summary>
    public float Seconds { get; init; } = 1f;

    public bool Loops { get; init; }

    public float PerSecond { get; set; }

    /// <summary>Particles for each unit that the object travels, laid evenly along its way.</summary>
    public float PerUnit { get; init; }

    public Burst[] Bursts { get; init; } = [];

    public EmitterShape Shape { get; init; } = EmitterShape.Point;

    public Spread Lifetime { get; init; } = 1f;

    public Spread Speed { get; init; }

    /// <summary>The diameter.</summary>
    public Spread Size { get; init; } = 1f;

    /// <summary>Degrees turned at birth.</summary>
    public Spread Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Acceleration towards the world's floor; smoke rises on a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Factors of the size, spaced evenly from birth to death.</summary>
    public float[] SizeOverLife { get; init; } = [1f];

    /// <summary>Factors of the colour and its alpha, spaced evenly from birth to death.</summary>
    public Color[] ColorOverLife { get; init; } = [Color.White];

    /// <summary>Factors of the alpha alone, spaced evenly from birth to death.</summary>
    public float[] AlphaOverLife { get; init; } = [1f];

    /// <summary>Factors of the spin, spaced evenly from birth to death.</summary>
    public float[] SpinOverLife { get; init; } = [1f];

    /// <summary>The live particles, oldest first; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public bool IsEmitting { get; private set; }

    /// <summary>Whether this emitter, or one below it, is emitting or still has live particles.</summary>
    public bool IsPlaying => AnyBelow(Node, emitter => emitter.IsEmitting || emitter.count > 0);

    public override Bounds Bounds
    {
        get
        {
            var first = count > 0 ? WorldPosition(particles[0]) : Node.Position;
            var (bounds, reach) = (new Bounds(first, first), 0f);
            foreach (ref readonly var particle in Particles)
            {
                bounds = bounds.Including(WorldPosition(particle));
                reach = MathF.Max(reach, particle.Size);
            }

            return new(bounds.Min - new Vector3(reach), bounds.Max + new Vector3(reach));
        }
    }

    public Vector3 WorldPosition(in Particle particle) => IsLocal ? Node.ToWorld(particle.Position) : particle.Position;

    public Vector3 WorldVelocity(in Particle particle) =>
        IsLocal ? Vector3.TransformNormal(particle.Velocity, Node.WorldMatrix) : particle.Velocity;

    /// <summary>Starts this emitter and those below it, unless they are emitting already.</summary>
    public void Play() => AllBelow(Node, emitter => emitter.Begin());

    /// <summary>Ends the emission, here and below; live particles live on.</summary>
    public void Stop() => AllBelow(Node, emitter => emitter.IsEmitting = false);

    private static void AllBelow(Node node, Action<Emitter> action)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Emitter emitter)
                action(emitter);
        }

        for (var i = 0; i < node.Children.Count; i++)
            AllBelow(node.Children[i], action);
    }

    private static bool AnyBelow(Node node, Predicate<Emitter> test)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Emitter { Node.IsActive: true } emitter && test(emitter))
                return true;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (AnyBelow(node.Children[i], test))
                return true;
        }

        return false;
    }
}
