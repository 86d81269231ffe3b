using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The stealth tank: a hooded ghost of flat facets, trailing off to a point, with a long silenced gun.</summary>
internal static class Wisp
{
    private const int Dusk = 0x4A4290;
    private const int Mist = 0xB9B4F2;
    private const int Mint = 0x6BFFD8;

    public static TankDesign Design() => new()
    {
        Gear = new(Dusk, Mint, new TrackLoop((-1.25f, 0.34f), (-0.42f, 0.34f), (0.42f, 0.34f), (1.25f, 0.34f))),
        Hull = new(Hull()),
        Head = new(Hood(), y: 1.4f),
        Turret = new(Gem(0.42f).Paint(Dusk), y: 0.45f, z: 0.8f),
        Cannon = new(Rifle()),
        Muzzle = new(0f, 0f, 2.3f),
        Beacon = new(0f, 1.35f, 0f),
        Fittings =
        [
            new("Head_Ladar1", TankModel.Head, new(Vane(), 0.85f, 0.6f, -0.55f)) { MenuName = "Head_Ladar01", BreaksOff = true },
            new("Head_Ladar2", TankModel.Head, new(Vane(), -0.85f, 0.6f, -0.55f)) { MenuName = "Head_Ladar002", BreaksOff = true },
        ],
    };

    private static Shape Hull() => Merge(
        Belly(2.8f),
        Loft([Deck(0.66f, 0.95f), Deck(0.88f, 1f)]).Paint(Dusk),
        Loft([Deck(0.88f, 0.99f), Deck(0.96f, 0.97f)]).Paint(Mint).Glowing(),
        Loft([Deck(0.96f, 0.99f), Deck(1.45f, 0.58f)]).Paint(Dusk).Speckle(0.07f),
        Profile([(-1.1f, 0f), (-2.6f, 0.85f), (-2f, 0f)], 0.12f).Paint(Mist).Turn(z: -25f).At(1.05f, 1.05f).MirrorX());

    private static Vector3[] Deck(float y, float size) => Array.ConvertAll<(float X, float Z), Vector3>(
        [(0f, 2.6f), (1.6f, 1.6f), (1.6f, -1.6f), (0.8f, -2.3f), (-0.8f, -2.3f), (-1.6f, -1.6f), (-1.6f, 1.6f)],
        point => new(point.X * size, y, point.Z * size));

    private static Shape Hood()
    {
        (float Radius, float Y, float Z)[] rings =
            [(0.9f, 0f, 0f), (1.05f, 0.45f, 0f), (0.85f, 1.05f, -0.1f), (0.48f, 1.5f, -0.55f), (0.2f, 1.75f, -1.2f), (0f, 2.3f, -1.75f)];
        var hood = Loft([.. rings.Select(ring => Arc(0f, 0f, ring.Radius, 22.5f, 337.5f, 7)
            .Select(point => new Vector3(point.X * 0.9f, ring.Y, ring.Z + point.Y)).ToArray())]);
        var face = hood.Paint(Mist, White).PaintWhere(facet => facet.Center is { Y: > 0.45f and < 1.05f, Z: > -0.1f }, Soot);
        var eye = Extrude([(-0.26f, -0.14f), (-0.26f, -0.02f), (0.3f, 0.2f), (0.22f, -0.14f)], 0.3f).Paint(Mint).Glowing();
        return face + eye.Turn(x: -18f).Turn(y: 58f).At(0.64f, 0.76f, 0.38f).MirrorX();
    }

    private static Shape Rifle() => Merge(
        Barrel([(0.24f, 0.2f), (0.13f, 0.8f), (0.13f, 1.4f)], 6).Paint(Iron),
        Mouth([(0.14f, 1.25f), (0.27f, 1.35f), (0.27f, 2.3f)], 0.12f, Dusk, 6),
        Band(0.28f, 1.95f, 0.07f, 6).Row(2, z: 0.18f).Paint(Mint).Glowing());

    private static Shape Vane() => Merge(
        Cylinder(0.06f, 0.8f, 4).Standing().Paint(Iron),
        Box(0.1f, 0.26f, 0.7f).Taper(1f, 1.3f).Paint(Dusk).At(0f, 0.85f),
        Box(0.12f, 0.08f, 0.6f).Paint(Mint).Glowing().At(0f, 0.86f));
}
