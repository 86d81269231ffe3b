/*
 * Builds the visible bodies of the shells, one parameterless method per look, which
 * ProjectileCatalog registers as templates. A method starts from a ShellBody, with a mesh from
 * ShellShapes or bare, and then hangs renderers on named child holders for the trail, the glow and
 * their second versions. Those names come from MissileMgr, so a part goes into the holder whose
 * moment it should share. Nodes and renderers are new on each call, while ShellBody keeps the mesh
 * and reuses it. Offsets count backwards from the middle and mostly follow the length of the
 * shape, so change the two together.
 */
using static Kestrune.Content.ParticleMaterials;
using static Kestrune.Content.Trails;

namespace Kestrune.Content;

/// <summary>Each kind's shells as they are seen. The trail alone should tell who fired.</summary>
internal static class ShellLooks
{
    /// <summary>
    /// Also serves as plain white, for bubbles, ribbons and the second glow of the salvo rocket.
    /// </summary>
    private const int Smoke = 0xFFFFFF;
    private const int Soot = 0x4A4A55;
    private const int Venom = 0x8BE62A;
    private const int Spore = 0x9B4DF0;
    private const int Spark = 0xFFE92E;
    private const int Shade = 0x6B45D9;

    /// <summary>
    /// The round is 1.5 long and ends 0.75 behind its middle, so the trail starts just past it, at
    /// 0.8.
    /// </summary>
    public static Node Standard() =>
        ShellBody.Of(ShellShapes.Round).Trailing(0.8f, Puffs(0.85f, Smoke, perUnit: 1.1f), Flames(0.5f, 0.05f));

    /// <summary>
    /// The ribbon and stars sit in the sub-trail's holder, apart from the flames, so that the two
    /// can be handled separately by name.
    /// </summary>
    public static Node StandardSkill() => ShellBody.Of(ShellShapes.HotRound)
        .Trailing(0f, Flames(0.9f))
        .With(MissileMgr.SubTrailName, 0f, Ribbon(1f, 0xFFA51F, 0.45f), Specks(Star, 1f, 0xFFE066))
        .Shining(Halo(3.2f, 0xFFB52E));

    /// <summary>
    /// A ball has no tail to trail from, so the smoke starts at its middle.
    /// </summary>
    public static Node Cannon() => ShellBody.Of(ShellShapes.Cannonball).Trailing(0f, Puffs(0.9f, Soot, perUnit: 0.9f));

    public static Node CannonSkill() => ShellBody.Of(ShellShapes.SpikedBall)
        .Trailing(0f, Puffs(1.4f, Soot, perUnit: 1f, seconds: 0.7f), Specks(Star, 1f, 0xFF6A1F, perUnit: 1.5f))
        .Shining(Halo(3.8f, 0xFF4A1A));

    public static Node Multi() => ShellBody.Of(ShellShapes.SmallRocket).Trailing(0.65f, Ribbon(0.32f, Smoke, 0.5f), Flames(0.42f, 0.05f));

    /// <summary>
    /// Two glows in two holders: the blue one around the middle, and a small white one 1 unit back,
    /// just past the tail at 0.85.
    /// </summary>
    public static Node MultiSkill() => ShellBody.Of(ShellShapes.SalvoRocket)
        .Trailing(0.85f, Ribbon(0.5f, 0x2EA8FF, 0.55f), Specks(Star, 0.8f, Smoke, perUnit: 0.8f))
        .Shining(Halo(2.4f, 0x4FD2FF, 0.6f))
        .With(MissileMgr.SecondShineName, 1f, Halo(1.4f, Smoke, 1f));

    /// <summary>
    /// The seeker is 2 long, so an offset of 1 puts the flames exactly at its tail.
    /// </summary>
    public static Node Homing() =>
        ShellBody.Of(ShellShapes.Seeker).Trailing(1f, Flames(0.55f), Puffs(0.75f, 0xE3E8F0, perUnit: 2.6f, seconds: 0.8f));

    /// <summary>
    /// With is called directly because Shining fixes its offset at 0. This glow belongs at the
    /// exhaust, 1.6 back, behind a tail that ends at 1.4.
    /// </summary>
    public static Node HomingSkill() => ShellBody.Of(ShellShapes.HeavySeeker)
        .Trailing(1.4f, Flames(1.05f, 0.16f), Puffs(1.2f, 0xE3E8F0, seconds: 1f))
        .With(MissileMgr.ShineName, 1.6f, Halo(3f, 0xFF8A1F));

    /// <summary>
    /// Two ribbons share one holder, a small pale one along the middle of a larger orange one,
    /// which gives the streak a hot core.
    /// </summary>
    public static Node Speed() =>
        ShellBody.Of(ShellShapes.Tracer).Trailing(0.3f, Ribbon(0.5f, 0xFFB400, 0.32f, 1f), Ribbon(0.2f, 0xFFFBD0, 0.2f, 1f));

    public static Node Power() =>
        ShellBody.Of(ShellShapes.HeavyShell).Trailing(0.9f, Puffs(1.3f, 0xA39A92, perUnit: 1.1f), Flames(0.8f, 0.05f));

    /// <summary>
    /// The ram is 2.6 long, so 1.3 is its tail. The ripples share the trail's holder and therefore
    /// start there too.
    /// </summary>
    public static Node PowerSkill() => ShellBody.Of(ShellShapes.Ram)
        .Trailing(1.3f, Flames(1.5f, 0.14f), Puffs(1.8f, 0x857A73, perUnit: 0.8f), Ripples(4.2f, 0xFFD9A0, perUnit: 0.28f));

    /// <summary>
    /// The body of the "6_2" variant, whose shell is marked as a sub-missile. It has no glow
    /// holder.
    /// </summary>
    public static Node PowerSub() => ShellBody.Of(ShellShapes.Slug).Trailing(0.4f, Ribbon(0.3f, 0xE0722E, 0.22f));

    public static Node Shield() => ShellBody.Of(ShellShapes.Carapace).Trailing(0f, Ripples(1.9f, 0x17C99A, perUnit: 0.6f));

    public static Node Poison() =>
        ShellBody.Of(ShellShapes.Flask).Trailing(0.9f, Drops(0.55f, Venom, Bright));

    /// <summary>
    /// The glow here is the poison cloud, so the cloud appears when the glow is switched on. It
    /// emits 22 puffs a second that live up to 1.2 seconds, about 26 at once, which fits its
    /// capacity of 32.
    /// </summary>
    public static Node PoisonSkill() => ShellBody.Of(ShellShapes.Toadstool)
        .Trailing(0f, Puffs(1.2f, Spore, perUnit: 1.2f), Drops(0.55f, Venom, Bright))
        .Shining(PoisonCloud());

    /// <summary>
    /// Halo and crackle are in separate holders and can be shown apart; StunSkill puts both into
    /// one, so there they come and go together.
    /// </summary>
    public static Node Stun() => ShellBody.Of(ShellShapes.Charge)
        .Trailing(0f, Specks(Bolt, 1.3f, Spark, seconds: 0.3f), Ribbon(0.25f, 0x3D6BFF, 0.25f))
        .Shining(Halo(2.2f, 0x3D8BFF, 0.7f))
        .With(MissileMgr.SecondShineName, 0f, Crackle(1.1f));

    public static Node StunSkill() => ShellBody.Of(ShellShapes.Coil)
        .Trailing(0f, Specks(Bolt, 2f, Spark, perUnit: 1.3f, seconds: 0.4f), Ribbon(1f, 0x3D6BFF, 0.35f))
        .Shining(Halo(4f, 0x3DB4FF), Crackle(1.8f));

    public static Node Stealth() => ShellBody.Of(ShellShapes.Dart).Trailing(0.4f, Ribbon(0.55f, Shade, 0.4f, 0.5f));

    /// <summary>Nothing of it is particles: the cloak has to cover it all.</summary>
    public static Node StealthSkill() =>
        ShellBody.Of(ShellShapes.GhostDart).Trailing(0.6f, Ribbon(0.9f, Shade, 0.3f, 0.7f)).Shining(Unveiling());

    /// <summary>
    /// Registered for both the ordinary and the skill body of kind 12, so a change here shows in
    /// both.
    /// </summary>
    public static Node Laser() => ShellBody.Of(ShellShapes.Crystal)
        .Trailing(0f, Ribbon(0.7f, 0xFF2FB4, 0.22f), Specks(Star, 0.8f, 0xFFD6F3, perUnit: 0.7f))
        .Shining(Halo(2.4f, 0xFF4FC3, 0.6f));

    /// <summary>
    /// A bare body has no mesh: the film is the bubble itself. As it hangs in the glow's holder,
    /// the trail is all that can be seen while the glow is off.
    /// </summary>
    public static Node Bubbles() => ShellBody.Bare().Trailing(0.5f, Specks(Bubble, 0.75f, Smoke, seconds: 0.8f)).Shining(Film(1.7f));

    public static Node BubblesSkill() => ShellBody.Bare()
        .Trailing(1f, Specks(Bubble, 1.4f, Smoke, perUnit: 1.5f, seconds: 1f))
        .Shining(Halo(4.2f, 0xFF9BE8, 0.5f), Film(3f));

    /// <summary>
    /// Kind 14 uses this look for its ordinary and its skill shots alike, as kind 15 does with
    /// Jump.
    /// </summary>
    public static Node Flame() => ShellBody.Of(ShellShapes.Fireball)
        .Trailing(0.2f, Flames(1.15f, 0.3f), Specks(Star, 0.7f, 0xFF7A1A, seconds: 0.7f))
        .Shining(Halo(2.8f, 0xFF7A1A, 0.7f));

    public static Node Jump() =>
        ShellBody.Of(ShellShapes.Bomb).Trailing(0.9f, Ribbon(0.16f, Smoke, 0.35f), Specks(Star, 0.9f, 0xA8F02A, perUnit: 0.8f));

    /// <summary>
    /// The siege shell's tail is 1.25 back, so the flames start just inside it and leave no gap.
    /// </summary>
    public static Node Camp() =>
        ShellBody.Of(ShellShapes.SiegeShell).Trailing(1.2f, Flames(1.2f), Puffs(1.6f, 0x35303A, perUnit: 1f, seconds: 0.9f));

    /// <summary>
    /// A flat sprite turned to the camera looks like a round bubble from any side, with no mesh
    /// needed.
    /// </summary>
    private static SpriteRenderer Film(float size) => new() { Material = Bubble, FacesCamera = true, Size = new(size) };

    /// <summary>
    /// Sparks that live 0.08 seconds at 40 a second make about 3 at a time, well under the capacity
    /// of 8. They are local, so they stay around the shell instead of being left behind, on a ring
    /// that grows with the size: radius 0.66 for size 1.1.
    /// </summary>
    private static Emitter Crackle(float size) => new()
    {
        Material = Bolt,
        IsLocal = true,
        Loops = true,
        Capacity = 8,
        PerSecond = 40f,
        Shape = EmitterShape.Ring(Vector3.Forward, size * 0.6f),
        Lifetime = 0.08f,
        Size = size,
        Angle = (0f, 360f),
        Colors = [Color.White, Color.Hex(Spark)],
    };

    /// <summary>Fills the ground that a planted toadstool poisons, 4.5 units each way.</summary>
    private static Emitter PoisonCloud() => new()
    {
        Material = Puff,
        Loops = true,
        Capacity = 32,
        PerSecond = 22f,
        Shape = EmitterShape.Cone(Vector3.Forward, 88f, 3.4f),
        Lifetime = (0.8f, 1.2f),
        Speed = (0.3f, 0.9f),
        Size = (2f, 3f),
        SizeOverLife = [0.5f, 1f, 1.1f],
        AlphaOverLife = [0f, 0.85f, 0.7f, 0f],
        Angle = (-60f, 60f),
        Colors = [Color.Hex(Venom), Color.Hex(Spore), Color.Hex(Spore).Darker(0.25f)],
    };

    /// <summary>
    /// A single burst without a loop. The capacity equals the burst, so raise both together or some
    /// stars will be missing. Drag brakes their fast start, and they vanish by shrinking to
    /// nothing, not by fading.
    /// </summary>
    private static Emitter Unveiling() => new()
    {
        Material = Star,
        Capacity = 14,
        Bursts = [new(14)],
        Lifetime = (0.3f, 0.5f),
        Speed = (10f, 20f),
        Drag = 5f,
        Size = (1.6f, 2.8f),
        SizeOverLife = [1f, 0f],
        Colors = [Color.Hex(0xB48CFF), Color.Hex(0x7DFFF0)],
    };
}
