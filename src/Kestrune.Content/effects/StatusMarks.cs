/*
 * Builds the marks that a tank wears while it is stunned, slowed, jammed, poisoned or bubbled.
 * Each call returns a new node, made of Badge sprites moved by a ClipPlayer, of looping emitters,
 * or of both. Stun times itself and deactivates its root at the end, while the others loop on.
 * Materials that must show through the tank are copied with InFront, which leaves the shared ones
 * unchanged.
 */
using static Kestrune.Content.Fireworks;

namespace Kestrune.Content;

/// <summary>What shows on a tank while a hit's after-effect lasts. All but the stars are switched off by the tank.</summary>
internal static class StatusMarks
{
    private const int StarCount = 5;
    /// <summary>
    /// Whole turns per stun, not per second: a longer stun makes the stars circle more slowly.
    /// </summary>
    private const float StunTurns = 4f;

    /// <summary>Stars that circle a head for as long as a stun lasts.</summary>
    public static Node Stun()
    {
        var root = new Node("stun") { Layer = Layers.Effect };
        // The lean sits on a parent of its own because the clip drives the rotation of the orbit
        // and would overwrite it there.
        var tilt = root.AddChild("tilt", Vector3.Up * 1.5f);
        tilt.LocalEuler = new(0f, 0f, 18f);
        var orbit = tilt.AddChild("orbit");
        for (var i = 0; i < StarCount; i++)
        {
            // Five stars stand 72 degrees apart, 1.9 from the centre.
            var place = Quaternion.FromEuler(0f, 360f * i / StarCount, 0f) * Vector3.Forward * 1.9f;
            orbit.AddChild("star", place).Add(Badge(ParticleMaterials.Daze, 1.2f, Yellow));
        }

        // The turn is keyed in Euler degrees, up to 1440, since as a plain orientation the end
        // would equal the start. The scale keys stay in order only while StunSeconds is above 0.3.
        root.Add(new ClipPlayer(new Clip("circle", Tank.StunSeconds)
            .Turn(orbit, (0f, Vector3.Zero), (Tank.StunSeconds, Vector3.Up * (360f * StunTurns)))
            .Scale(orbit, (0f, 0.2f), (0.15f, 1f), (Tank.StunSeconds - 0.15f, 1f), (Tank.StunSeconds, 0.2f))
            .At(Tank.StunSeconds, () => root.SetActive(false))));
        return root;
    }

    /// <summary>Arrows that sink over a head.</summary>
    public static Node Slow()
    {
        var root = new Node("slow") { Layer = Layers.Effect };
        // The burst shows two arrows at once instead of waiting for the steady rate. With about
        // 4.4 more alive at a time (8 a second for 0.55 s), a capacity of 8 is enough.
        root.AddChild("arrows", Vector3.Up * 1.8f).Add(new Emitter
        {
            Material = ParticleMaterials.InFront(ParticleMaterials.Chevron),
            IsLocal = true,
            Loops = true,
            Capacity = 8,
            Bursts = [new(2)],
            PerSecond = 8f,
            Shape = EmitterShape.Box(new(0f, 0.8f, 4f), Vector3.Down),
            Lifetime = 0.55f,
            Speed = (3f, 4.5f),
            Size = 1.4f,
            SizeOverLife = [0.5f, 1f, 1f, 1f, 0.3f],
            Colors = Ramp(0x5CC8FF),
        });
        return root;
    }

    /// <summary>A crossed-out shell on a head.</summary>
    public static Node FireLock()
    {
        var root = new Node("fire lock") { Layer = Layers.Effect };
        var sign = root.AddChild("sign", Vector3.Up * 0.8f);
        // The picture comes from the sprite set here, not from the material, and the default white
        // leaves it untinted.
        sign.Add(Badge(ParticleMaterials.InFront(Material.Overlay), 2.2f)).Sprite = Catalog.Load<Sprite>("particle/jammed");
        // The loop ends at 1.1 and starts again at 1.25, and that jump is the beat.
        root.Add(new ClipPlayer(new Clip("throb", 0.33f) { Loops = true }.Scale(sign, (0f, 1.25f), (0.15f, 1f), (0.33f, 1.1f))));
        return root;
    }

    /// <summary>Fumes that rise from a whole tank, along +z.</summary>
    public static Node Poison() => Layered(
        "poison",
        Fumes(ParticleMaterials.Puff, size: 1.6f, Ramp(0x8BE03A, 0xA04BE0)),
        Fumes(ParticleMaterials.Ring, size: 0.8f, Ramp(0xC6FF5E)));

    /// <summary>A wobbling bubble around a whole tank.</summary>
    public static Node Bubble()
    {
        var film = Badge(ParticleMaterials.InFront(ParticleMaterials.Bubble), 8f);
        film.Color = Color.White.WithAlpha(0.85f);
        var root = Layered("bubble", film, Trails.Specks(ParticleMaterials.Bubble, 1.2f, 0xFFFFFF, perUnit: 2f, seconds: 1.4f));
        Vector3 round = new(8f, 8f, 0f), wide = new(8.4f, 7.6f, 0f), tall = new(7.7f, 8.3f, 0f);
        // Each clip starts at the size where the one before it ends, so neither the handover nor
        // the loop jumps. Wide and tall cover nearly the same area, about 64, so the bubble
        // wobbles without seeming to grow.
        root.Add(new ClipPlayer(
            new Clip("swell", 0.15f) { Next = "wobble" }.Drive(Resize, (0f, round / 3f), (0.15f, wide)),
            new Clip("wobble", 0.9f) { Loops = true }.Drive(Resize, (0f, wide), (0.45f, tall, Pace.Smooth), (0.9f, wide, Pace.Smooth))));
        return root;

        // Sets the size of the film alone, so the specks are not stretched with it.
        void Resize(Vector3 size) => film.Size = size.XY;
    }

    private static SpriteRenderer Badge(Material picture, float size, int rgb = 0xFFFFFF) =>
        new() { Material = picture, FacesCamera = true, Size = new(size), Color = Color.Hex(rgb) };

    /// <summary>
    /// Capacity just covers the longest-lived fumes: 9 a second for 1.1 s is 9.9. Raise it along
    /// with the rate or the lifetime.
    /// </summary>
    private static Emitter Fumes(Material picture, float size, Color[] colors) => new()
    {
        Material = ParticleMaterials.InFront(picture),
        Loops = true,
        Capacity = 10,
        PerSecond = 9f,
        Shape = EmitterShape.Box(new(2f, 4f, 1f), Vector3.Forward),
        Lifetime = (0.8f, 1.1f),
        Speed = (3f, 4.5f),
        Size = (size * 0.6f, size),
        SizeOverLife = [0.3f, 0.8f, 1f, 1f],
        AlphaOverLife = [0f, 0.9f, 0.8f, 0f],
        Spin = (-60f, 60f),
        Colors = colors,
    };
}
