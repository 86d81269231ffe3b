/*
 * Builds the particle effects that hang on a tank's pieces, and holds what the laser, flame and
 * shield parts of the class share. Effects come in two sorts. Those made through AddDormant stay
 * off until other code switches their node on, like the exhaust that TankModel.ForBattle adds; the
 * crackle, bubbles and embers here loop from the start. Each method adds its own node and emitter,
 * while the puff mesh is common to all models.
 */
namespace Kestrune.Content;

/// <summary>The effects that are part of a tank's model.</summary>
internal static partial class TankEffects
{
    /// <summary>
    /// With a radius of 0.5 it is about one unit across, so an emitter's size reads as the puff's
    /// width. The exhaust, the embers, the flame jet and the core of the laser's charge all use it.
    /// </summary>
    private static readonly Mesh puff = Shapes.Gem(0.5f).ToMesh(darkness: 0.1f);

    /// <summary>The dust that a tank kicks up as it reaches its top speed.</summary>
    public static void AddExhaust(Node hull)
    {
        // Does not loop: one run emits about 18 × 0.5 = 9 puffs, within the capacity of 12.
        var exhaust = AddDormant(hull, "Exhaust", Vector3.Up * 0.3f);
        exhaust.Add(new Emitter
        {
            Look = ParticleLook.Solid,
            Mesh = puff,
            Material = Material.Standard,
            Capacity = 12,
            Seconds = 0.5f,
            PerSecond = 18f,
            Shape = EmitterShape.Box(new(2.4f, 0.2f, 1.5f), Vector3.Up),
            Lifetime = (0.35f, 0.55f),
            Speed = (0.5f, 1.5f),
            Size = (0.6f, 1f),
            SizeOverLife = [0.5f, 1f, 0.7f, 0f],
            Spin = (-200f, 200f),
            Colors = [Color.Hex(0xF2EADB), Color.Hex(0xDDD3C2)],
        });
        // Asks only for switching off, because the node is built once and has to serve again each
        // time the tank reaches top speed.
        exhaust.Add(new ParticleAutoDestruct { OnlyDeactivate = true });
    }

    /// <summary>Small lightning around the stun tank's coil.</summary>
    public static void AddCrackle(Node head, Vector3 place, int rgb) => head.AddChild("Effect", place).Add(new Emitter
    {
        Material = ParticleMaterials.Bolt,
        IsLocal = true,
        Loops = true,
        Capacity = 4,
        PerSecond = 12f,
        Shape = EmitterShape.Sphere(0.75f),
        Lifetime = (0.1f, 0.2f),
        Speed = 1.5f,
        Size = (0.6f, 0.95f),
        Angle = (0f, 360f),
        Colors = [Color.Hex(rgb), Color.White],
    });

    /// <summary>
    /// At most 2.2 × 1.6 = 3.5 bubbles live at once, under the capacity of 4. They end at full size
    /// with no fade, so they seem to pop.
    /// </summary>
    public static void AddBubbles(Node parent, Vector3 place) => parent.AddChild("bubbles", place).Add(new Emitter
    {
        Material = ParticleMaterials.Bubble,
        IsLocal = true,
        Loops = true,
        Capacity = 4,
        PerSecond = 2.2f,
        Shape = EmitterShape.Box(new(2f, 0.2f, 1f), Vector3.Up),
        Lifetime = (1f, 1.6f),
        Speed = (0.7f, 1.1f),
        Size = (0.3f, 0.6f),
        SizeOverLife = [0.3f, 0.9f, 1f, 1f],
    });

    /// <summary>
    /// Shares its colours with the flame tank's burn, so a change to them shows in both. At most 12
    /// × 0.55 = 6.6 live at once, under the capacity of 8.
    /// </summary>
    public static void AddEmbers(Node parent, Vector3 place) => parent.AddChild("embers", place).Add(new Emitter
    {
        Look = ParticleLook.Solid,
        Mesh = puff,
        Material = ParticleMaterials.Bright,
        IsLocal = true,
        Loops = true,
        Capacity = 8,
        PerSecond = 12f,
        Shape = EmitterShape.Box(new(0.4f, 0.1f, 0.4f), Vector3.Up),
        Lifetime = (0.35f, 0.55f),
        Speed = (1.2f, 2f),
        Size = (0.4f, 0.6f),
        SizeOverLife = [1f, 0.7f, 0f],
        Spin = (-200f, 200f),
        ColorOverLife = fire,
    });

    /// <summary>A child that waits, switched off, for its moment.</summary>
    private static Node AddDormant(Node parent, string name, Vector3 place = default)
    {
        // Switched off before it is returned, so whatever the caller then adds to it, children
        // included, waits with it. Without a place it sits at the parent's origin.
        var node = parent.AddChild(name, place);
        node.SetActive(false);
        return node;
    }
}
