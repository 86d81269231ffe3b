/*
 * Assembles the backdrop from four meshes under one root: hangar, deck, valley and clouds. Each
 * mesh is built from shapes at first use and then kept in its static property, so later calls of
 * Build only make new nodes around it. Floor, Side and Stores work from a floor at y = 0 and shift
 * themselves by FloorY at the end. The gate's constants shape the wall and the lintel, but the
 * sill repeats the width as plain numbers.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The hangar around the hub's platform, which stands at its origin. Its gate opens on a valley and frames the tank.</summary>
internal static class HubBackdrop
{
    private const float FloorY = -0.7f;
    private const float WallZ = 11f;
    private const float GateHalfWidth = 7.6f;
    private const float GateHeight = 7.4f;
    private const float Chamfer = 1.9f;
    private const int Wall = 0x2B3F78;
    private const int Girder = 0x4F6AB0;
    private const int Hazard = 0xFFC62E;
    private const int Soot = 0x1B2547;
    private const int Neon = 0x7FE8FF;

    private static readonly Lighting light = Lighting.Studio with
    {
        Haze = Color.Hex(0xCDE9F7),
        HazeStart = 50f,
        HazeEnd = 330f,
        HazeStrength = 0.62f,
        SkyTop = Color.Hex(0x2F8FF2),
        SkyHorizon = Color.Hex(0xD5F0FB),
        HorizonHeight = 0.56f,
    };

    /// <summary>
    /// Side is the right half alone; mirrored, the two meet at x = 0 above the gate.
    /// </summary>
    private static Mesh Hangar => field ??= Merge(Side().MirrorX(), Lintel(), Stores()).ToMesh(0f);

    private static Mesh Deck => field ??= Floor().ToMesh(0f);

    private static Mesh Valley => field ??= Merge(
        Many(7, i => Skyline.Peak(30f, 30f, 0x5F86C0, 0xFFFFFF, i + 3).At(-105f + i * 35f, -26f, 220f + i % 2 * 20f)),
        Many(7, i => Skyline.Hill(26f, 11f, 0x4FA64E, 0x9AD868, i).At(-84f + i * 28f, -21f, 130f + i % 2 * 14f)),
        Many(6, i => Skyline.Hill(18f, 6f, 0x45A03F, 0x7FCE4A, i + 9).At(-45f + i * 18f, -14.5f, 66f + i % 2 * 6f)),
        Many(18, i => Nature.Fir(0x2F8C4C, 0x58B556, i).Scale(0.42f).At(-30f + i * 3.5f, -11.6f, Scatter.Between(54f, 60f, i))))
        .WithoutBack().ToMesh(0f);

    /// <summary>
    /// Kept out of Valley because Build sways this node while the valley stands still.
    /// </summary>
    private static Mesh Clouds => field ??= Many(6, i =>
        Skyline.Cloud(0xFFFFFF, 0xD3E9FB, i).Scale(0.9f).At(-130f + i * 52f, Scatter.Between(4f, 20f, i), 280f)).Glowing().ToMesh(0f);

    public static Node Build()
    {
        var root = new Node("backdrop");
        root.Add(new SceneLighting(light));
        root.AddModel("hangar", Hangar);
        Node[] shadowless =
        [
            root.AddModel("deck", Deck),
            root.AddModel("valley", Valley),
            root.AddModel("clouds", Clouds).Swaying(Vector3.Right * 40f, 120f),
        ];
        foreach (var model in shadowless)
            model.Get<MeshRenderer>().CastsShadow = false;
        return root;
    }

    /// <summary>Deck plates, lit by the gate and darker toward the sides, with a marked lane.</summary>
    private static Shape Floor()
    {
        // Twenty columns and nine rows: i % 20 gives x and the whole-number i / 20 gives z, so i =
        // 47 lies in column 7 of row 2, at x = -7.5 and z = 4.5. Plates of 2.9 at steps of 3 leave
        // gaps, where the seams show from 0.03 below. The seams number one more than the plates
        // each way, so change both counts together.
        var plates = Many(20 * 9, i => Plate(2.9f, 2.9f).Turn(x: 90f).At(-28.5f + i % 20 * 3f, 0f, WallZ - 0.5f - i / 20 * 3f))
            .Recolor((at, _) => Maths.Lerp(Color.Hex(0xB9B6CC), Color.Hex(0x2A3B70), new Vector2(at.X, (at.Z - 6f) * 0.8f).Length() / 13f))
            .Speckle(0.025f);

        // Strips and not one sheet, which would have every pixel of the floor drawn twice.
        var seams = (Plate(0.3f, 27f).Row(21, x: 3f) + Plate(60f, 0.6f).Row(10, y: 3f))
            .Turn(x: 90f).Paint(0x263561).At(0f, -0.03f, WallZ - 12.5f);
        // At before Turn swings each dash round the origin at radius 5.9; the other way round, all
        // would lie in one spot.
        var ring = Many(24, i => Box(0.9f, 0.04f, 0.3f).Paint(Hazard).At(0f, 0f, 5.9f).Turn(y: i * 15f));
        // Sixteen blocks of 0.95 make 15.2, the gate's width of 2 * 7.6, with the first middle at
        // -7.6 + 0.475.
        var sill = Many(16, i => Box(0.95f, 0.16f, 0.9f).Paint(i % 2 == 0 ? Hazard : Soot).At(-7.125f + i * 0.95f, 0f, WallZ));
        return Merge(plates, seams, ring, sill).At(0f, FloorY);
    }

    /// <summary>The wall to the right of the gate, with its pier, girders and lights.</summary>
    private static Shape Side()
    {
        var corner = GateHalfWidth - Chamfer;
        // The outline runs over the gate to x = 0, and cuts off the gate's upper corner between
        // (5.7, 7.4) and (7.6, 5.5).
        var wall = Plate([(GateHalfWidth, 0f), (40f, 0f), (40f, 18f), (0f, 18f), (0f, GateHeight), (corner, GateHeight),
            (GateHalfWidth, GateHeight - Chamfer)]).Paint(Wall, 0x141E42).At(0f, 0f, 0.3f);
        Vector3[] frame = [new(GateHalfWidth, 0f, 0f), new(GateHalfWidth, GateHeight - Chamfer, 0f), new(corner, GateHeight, 0f)];
        var pier = (Beam(frame[0], frame[1] + Vector3.Up * 0.2f, 1.1f, 0.12f) + Beam(frame[1], frame[2], 1.1f, 0.12f)).Paint(Girder);
        var strip = Box(0.18f, 3f, 0.1f).Paint(Neon).Glowing().At(GateHalfWidth, 3.7f, -0.6f);
        var guard = Many(4, i => Box(1.3f, 0.42f, 1.3f).Paint(i % 2 == 0 ? Hazard : Soot).At(GateHalfWidth, 0.21f + i * 0.42f));
        var girders = Box(0.6f, 18f, 0.6f).Row(6, x: 4.6f).At(23.6f, 9f) + Box(32f, 0.35f, 0.4f).Row(3, y: 3.4f).At(24f, 5.2f);
        var banner = Plate([(-0.9f, 0f), (0f, -0.8f), (0.9f, 0f), (0.9f, 3.4f), (-0.9f, 3.4f)]).Paint(0xD92B45, 0xFF5A4D)
            + Plate([(-0.6f, 0f), (0f, 0.4f), (0.6f, 0f), (0.6f, 0.35f), (0f, 0.75f), (-0.6f, 0.35f)]).Row(2, y: 0.6f)
                .Paint(Hazard).At(0f, 0.9f, -0.05f);
        return Merge(wall, pier, strip, guard, girders.Paint(0x3A5190), banner.At(9.7f, 3.6f, -0.4f)).At(0f, FloorY, WallZ);
    }

    /// <summary>
    /// It covers the level stretch between the chamfers, 11.4 long, and reaches 0.25 past each end
    /// into the sloping beams.
    /// </summary>
    private static Shape Lintel() => Merge(
        Box(2f * (GateHalfWidth - Chamfer) + 0.5f, 1.1f, 1.1f, 0.12f).Paint(Girder),
        Box(0.9f, 0.22f, 0.3f, 0.05f).Row(6, x: 1.9f).Paint(0xFFF3B0).Glowing().At(0f, -0.2f, -0.55f)).At(0f, FloorY + GateHeight, WallZ);

    /// <summary>
    /// The second crate's y is the size of the crate under it, so the two change together.
    /// </summary>
    private static Shape Stores() => Merge(
        Crate(1.7f, 0xCE8642).Turn(y: 18f).At(-7.6f, 0f, 6.2f),
        Crate(1.2f, 0xE0A055).Turn(y: -12f).At(-7.7f, 1.7f, 6.3f),
        Crate(1.2f, 0x6FA04A).Turn(y: 40f).At(-6.2f, 0f, 7.6f),
        Crate(2f, 0x6FA04A).Turn(y: -8f).At(-10.6f, 0f, 7f),
        Drum(0xFF5A4D).At(6.6f, 0f, 7.4f),
        Drum(0x2E8BFF).At(7.5f, 0f, 6.2f),
        Drum(0xFF5A4D).At(8.4f, 0f, 7.8f),
        Crate(1.9f, 0xCE8642).Turn(y: 25f).At(10.8f, 0f, 6.5f),
        ShellShapes.Round().Turn(x: -90f).Standing().Row(3, x: 0.8f).Turn(y: 25f).At(7.3f, 0f, 3.6f)).At(0f, FloorY);

    /// <summary>
    /// One side is made and copied round four times, so its single post yields all four corners.
    /// The posts are one unit high until Scale, so size is the height of the crate.
    /// </summary>
    private static Shape Crate(float size, Pigment wood) => Merge(
        Box(0.92f, 0.92f, 0.92f).Paint(wood.Color.Darker(0.2f)),
        (Box(0.16f, 1f, 0.16f).At(0.42f, 0f, 0.42f) + Box(0.7f, 0.16f, 0.14f).Row(2, y: 0.84f).At(0f, 0f, 0.42f)
            + Box(1.05f, 0.14f, 0.1f).Turn(z: 45f).At(0f, 0f, 0.43f)).Around(4).Paint(wood)).Scale(size).Standing().Shaded();

    private static Shape Drum(Pigment paint) =>
        (Cylinder(0.6f, 1.6f, 10).Paint(paint) + Cylinder(0.65f, 0.1f, 10).Row(3, y: 0.72f).Paint(0xE9EEF9)).Standing().Shaded();
}
