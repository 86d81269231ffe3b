/*
 * Builds the siren lamp that a battle tank keeps sunk in its head. TankModel.ForBattle calls AddTo
 * once the model is complete, while menu and portrait models get no beacon. AddTo hangs the one
 * shared lamp mesh on the head, adds the siren that MakeSiren picks for the kind, and leaves the
 * beacon switched off with a ring effect and a halo beneath it.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The lamp on a mast that pops out of a tank's head when its skill is ready.</summary>
internal static class SkillBeacon
{
    /// <summary>
    /// The lamp's profile tops out 0.52 above its own origin, so at this depth 0.02 of it stands
    /// out of the roof. At FullHeight the top is 0.67 above the roof, at ArmedHeight 1.12.
    /// </summary>
    private const float RestDepth = 0.5f;
    private const float FullHeight = 0.15f;
    private const float ArmedHeight = 0.6f;
    private const int Amber = 0xFFB01F;

    private static readonly Mesh lamp = Merge(
        Cylinder(0.08f, 0.7f, 5).Paint(TankPaint.Steel).At(0f, -0.35f),
        Cylinder(0.34f, 0.12f, 8).Paint(TankPaint.Iron),
        Lathe([(0.3f, 0.06f), (0.28f, 0.36f), (0.15f, 0.52f)], 8).Paint(0xFF3B1F, Amber).Glowing()).ToMesh();

    public static void AddTo(Node head, Vector3 roof, int kind)
    {
        var beacon = head.AddModel("Siren", lamp, roof + Vector3.Down * RestDepth);
        beacon.Add(MakeSiren(kind, roof + Vector3.Up * FullHeight, roof + Vector3.Up * ArmedHeight));
        // The ring and halo added below hang under the switched-off beacon, so they show only
        // while it is on.
        beacon.SetActive(false);

        var shine = beacon.AddChild("shine", Vector3.Up * 0.3f);
        shine.Add(new Emitter
        {
            Material = ParticleMaterials.Ring,
            IsLocal = true,
            Loops = true,
            Capacity = 4,
            PerSecond = 3f,
            Lifetime = 0.6f,
            Size = 2.6f,
            SizeOverLife = [0.25f, 0.75f, 1f],
            AlphaOverLife = [1f, 0.8f, 0f],
            Colors = [Color.Hex(0xFFD84A)],
        });
        shine.AddChild("halo").Add(Trails.Halo(1.7f, Amber));
    }

    /// <summary>
    /// Kinds differ only in the type of siren; both positions are in the head's space, like the
    /// beacon's own place. A kind with no arm of its own gets Siren15 and raises no error.
    /// </summary>
    private static SirenBase MakeSiren(int kind, Vector3 full, Vector3 armed) => kind switch
    {
        TankKind.Standard => new Siren1 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Cannon => new Siren2 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Multi => new Siren3 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Homing => new Siren4 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Speed => new Siren5 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Power => new Siren6 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Shield => new Siren7 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Mine => new Siren8 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Poison => new Siren9 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Stun => new Siren10 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Stealth => new Siren11 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Laser => new Siren12 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Bubble => new Siren13 { m_vFullPos = full, m_vSkillPos = armed },
        TankKind.Flame => new Siren14 { m_vFullPos = full, m_vSkillPos = armed },
        _ => new Siren15 { m_vFullPos = full, m_vSkillPos = armed },
    };
}
