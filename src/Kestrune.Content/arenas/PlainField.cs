/*
 * Describes a flat arena through overrides of its base class. One ground line gives the strip its
 * surface and the spawns their heights, and one landscape carries the trees behind it.
 */
using static Kestrune.Content.Nature;

namespace Kestrune.Content;

/// <summary>A level field with nothing on it, for the two modes that no menu offers.</summary>
internal sealed class PlainField() : Arena(3, HalfWidth)
{
    private const float HalfWidth = 50f;

    /// <summary>
    /// The right half is written from the centre out, and Symmetric adds the left. The floor is
    /// level to x = 48, then climbs 7 units within 1.2 as a wall, so a spawn beyond 48 would stand
    /// on that wall.
    /// </summary>
    private static readonly GroundLine ground = new GroundLine((0f, 3f), (48f, 3f), (49.2f, 10f), (HalfWidth + Overhang, 11f)).Symmetric();
    private static readonly Landscape land = new(HalfWidth, far: 80f, (x, z) => Landscape.Swell(x, z, 70f) * 1.5f);

    private static readonly Soil turf = new(Top: 0x8CCB52, Track: 0xDDBE7A, Lip: 0x68B23C, Strata: [0xA8703F, 0x8F5A34])
    {
        Verge = seed => Tuft(0x5FAE38, seed),
    };

    protected override Lighting Lighting => Daylight;

    protected override IEnumerable<Vector2> Spawns => BothSides(ground.At(8f), ground.At(24f), ground.At(40f));

    protected override Vector2? Respawn => ground.At(40f);

    protected override void AddPlayStrip(Node arena) => arena.AddGround(ground, turf);

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill(
            "downs",
            land.Surface(_ => 0x78B850),
            land.Strew(36, 20f, 76f, seed => FarTree(OneOf(seed, 0x3F9E48, 0x5DB545), seed)),
            Skyline.Across(HalfWidth, -12f, 120f, 50f, seed => Skyline.Hill(50f, 22f, 0x4FA64E, 0x8FD060, seed)));
        scenery.AddClouds(HalfWidth, 0xFFFFFF, 0xD3E9FB);
    }
}
