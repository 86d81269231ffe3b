/*
 * Builds the flash for a tank kind's ordinary shot. ShotOf picks the layers by kind, and Of hands
 * them to OneShot in the order written, so the first argument stays the layer that decides the
 * end. The bubble tank borrows BubbleShot, and a kind without an arm gets the plain Shot along +z.
 * Every call makes a new node with its own emitters.
 */
using static Kestrune.Content.Fireworks;
using static Kestrune.Content.ParticleMaterials;

namespace Kestrune.Content;

// Each kind's ordinary shot, in the colours of its shell.
internal static partial class Muzzles
{
    private const int Soot = 0x3E3E4A;
    /// <summary>
    /// Colours both the cannon's flash and the flame tank's tongues, so a change here shows on two
    /// tanks.
    /// </summary>
    private const int Ember = 0xFF5A1F;

    /// <summary>An effect ends with its first layer, so that is the one that lasts longest.</summary>
    public static Node ShotOf(int kind) => kind switch
    {
        TankKind.Cannon => Of(Smoke(8, 1.7f, 2.4f, Soot, Ahead(42f, 0.7f)), Sparks(6, 4f, Orange, Ahead(35f)), Flash(3f, Ember), Core),
        TankKind.Multi => Of(Smoke(3, 0.85f, 2.2f, 0xFFFFFF, Behind), Tongues(0.8f, 0x2EA8FF, 0xBDEBFF), Flash(1.9f, 0x7FD8FF, 0.09f)),
        TankKind.Homing => Of(Smoke(8, 1.3f, 3.4f, 0xE3E8F0, Behind), Fireballs(4, 1f, 2.4f, Fire, Behind, 0.25f), Flash(1.5f, WhiteHeat)),
        TankKind.Speed => Of(Debris(2, 0.35f, 9f, 0xFFB400, Behind), Tongues(1.5f, Yellow, WhiteHeat, 5f), Flash(1.4f, WhiteHeat, 0.08f)),
        TankKind.Power => Of(Smoke(8, 1.3f, 1.9f, 0xA39A92, Around), Wave(2.6f, 0xFFD9A0, 0.22f), Flash(3.4f, Orange), Core),
        TankKind.Shield => Of(Wave(2.2f, 0x17C99A, 0.3f, delay: 0.06f), Wave(1.6f, 0xC4FFEC, 0.22f), Flash(1.9f, 0x3DF0BE)),
        TankKind.Mine => Of(Debris(8, 0.6f, 13f, 0x8A5A32, Ahead(35f)), Smoke(4, 1.2f, 1.6f, 0xC9A070, Ahead(45f)), Flash(1.8f, Orange)),
        TankKind.Poison => Of(Confetti(Puff, 6, 1.9f, 2.4f, 0x9B4DF0, Ahead(45f)), Sparks(7, 3f, 0x8BE62A, Ahead(35f), 0.5f), Core),
        TankKind.Stun => Of(Confetti(Bolt, 6, 1.7f, 3.2f, 0xFFE92E, Ahead(70f)), Flash(2.8f, 0x3D6BFF), Core),
        TankKind.Stealth => Of(Confetti(Glow, 4, 1.8f, 1.6f, 0x6B45D9, Ahead(25f)), Tongues(1.1f, 0x6B45D9, 0x7DFFF0, 4f)),
        TankKind.Laser => Of(Confetti(Star, 6, 1.1f, 2.8f, 0xFFD6F3, Ahead(60f)), Wave(1.7f, 0xFF2FB4, 0.2f), Flash(2.3f, 0xFF4FC3), Core),
        TankKind.Bubble => BubbleShot(),
        TankKind.Flame => Of(Fireballs(8, 1.5f, 3f, Fire, Ahead(22f, 0.4f), 0.45f), Tongues(1.4f, Ember, spread: 40f)),
        TankKind.Jump => Of(Confetti(Star, 5, 1.3f, 3f, 0xD9FF6B, Ahead(55f)), Wave(1.5f, 0x4C9A1E, 0.2f), Flash(2.4f, 0xA8F02A), Core),
        _ => Shot(Vector3.Forward),
    };

    /// <summary>Where a rocket's exhaust goes.</summary>
    private static EmitterShape Behind => EmitterShape.Cone(Vector3.Back, 40f, 0.4f);

    /// <summary>
    /// Also shapes the smoke of SkillShot, not only that of the power tank.
    /// </summary>
    private static EmitterShape Around => EmitterShape.Ring(Vector3.Forward, 0.5f);

    /// <summary>
    /// A property rather than a field, so that each effect that names it gets an emitter of its
    /// own. Order 2 matches the white-hot flashes in Shot and SkillShot.
    /// </summary>
    private static Emitter Core => Flash(1.4f, WhiteHeat, 0.11f, order: 2);

    private static Node Of(params Emitter[] layers) => OneShot("muzzle flash", layers);
}
