namespace Kestrune.Content;

/// <summary>The bursts with which the pieces of the game modes mark a success.</summary>
internal static class Flashes
{
    /// <summary>A widening ring and a spray of stars. It is off, plays whenever it is switched on, and switches itself off again.</summary>
    public static Node Burst(string name, Color color, float size)
    {
        var burst = new Node(name).Hidden();
        burst.Add(new Emitter
        {
            Material = ParticleMaterials.Ring,
            Seconds = 0.2f,
            Bursts = [new(1)],
            Lifetime = 0.25f + size / 40f,
            Size = size,
            SizeOverLife = [0.2f, 0.8f, 1f],
            AlphaOverLife = [1f, 0.9f, 0f],
            Colors = [color],
        });
        burst.Add(new Emitter
        {
            Material = ParticleMaterials.Star,
            Seconds = 0.2f,
            Bursts = [new((int)(2f * size))],
            Lifetime = (0.3f, 0.4f + size / 25f),
            Speed = (size, 2.2f * size),
            Drag = 3.5f,
            Size = (0.8f, 1f + size / 14f),
            SizeOverLife = [1f, 1f, 0f],
            Spin = (-300f, 300f),
            Colors = [color, color.Lighter(0.5f), Color.White],
        });
        burst.Add(new ParticleAutoDestruct { OnlyDeactivate = true });
        return burst;
    }
}
