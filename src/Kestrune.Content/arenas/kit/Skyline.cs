using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Far things and waters. At z = 200 the view's middle is at y = -11 and its top at y = 64.</summary>
internal static class Skyline
{
    private static readonly Material unhazed = new("Unhazed") { IsHazed = false };

    /// <summary>Merges scenery into one model.</summary>
    public static void AddStill(this Node scenery, string name, params IEnumerable<Shape> shapes) =>
        scenery.AddModel(name, Merge(shapes).ToMesh(0f));

    /// <summary>Adds what keeps its own colour however far away it is: a sun, a cloud, lava.</summary>
    public static Node AddVivid(this Node scenery, string name, Shape shape) =>
        scenery.AddModel(name, shape.Glowing().ToMesh(0f), material: unhazed);

    /// <summary>Shapes side by side across all that is seen at a depth, each made from its seed.</summary>
    public static Shape Across(float halfWidth, float y, float z, float spacing, Func<int, Shape> make)
    {
        var count = (int)(2f * Landscape.Reach(halfWidth, z) / spacing) + 3;
        return Many(count, i =>
        {
            var seed = i + (int)z * 17;
            var x = (i - (count - 1) / 2f + Scatter.Between(-0.3f, 0.3f, seed, 5)) * spacing;
            return make(seed).WithoutBack().At(x, y, z + Scatter.Between(-0.25f, 0.25f, seed, 6) * spacing);
        });
    }

    /// <summary>A craggy mountain that stands on y = 0, with a cap of snow or of anything else.</summary>
    public static Shape Peak(float radius, float height, Pigment rock, Pigment cap, int seed)
    {
        height *= Scatter.Between(0.7f, 1.1f, seed);
        var peak = Lathe([(radius, 0f), (radius * 0.6f, height * 0.4f), (radius * 0.28f, height * 0.72f), (0f, height)], 9)
            .Turn(y: seed * 37f)
            .Roughen(new Vector3(radius * 0.1f, height * 0.06f, radius * 0.1f), seed);
        return peak.Paint(rock).PaintWhere(face => face.Center.Y > height * 0.6f, cap).Speckle(0.03f).Scale(1f, 1f, 0.6f);
    }

    /// <summary>A round hill that stands on y = 0.</summary>
    public static Shape Hill(float radius, float height, Pigment foot, Pigment top, int seed) =>
        Lathe([(1f, 0f), (0.72f, 0.5f), (0.45f, 0.83f), (0.2f, 0.97f), (0f, 1f)], 12)
            .Roughen(0.03f, seed)
            .Scale(radius, height * Scatter.Between(0.7f, 1.1f, seed), radius * 0.5f)
            .Paint(foot, top);

    /// <summary>A flat-bottomed cloud about 30 wide.</summary>
    public static Shape Cloud(Pigment top, Pigment underside, int seed)
    {
        var puffs = 4 + seed % 3;
        var cloud = Many(puffs, i =>
        {
            var along = 2f * i / (puffs - 1) - 1f;
            var radius = Scatter.Between(4.5f, 7f, seed, i) * (1f - 0.55f * along * along);
            return Plate(Arc(along * puffs * 2.2f, radius * 0.3f, radius, -17f, 197f, 10)).At(0f, 0f, i * 0.3f);
        });
        return cloud.Scale(1.15f, 0.85f, 1f).Paint(underside, top);
    }

    /// <summary>A sun or a moon, with a halo that fades into the sky's colour.</summary>
    public static Shape Sun(float radius, Pigment disc, Pigment halo) =>
        Decals.Disc(radius, 28).Paint(disc) + Decals.Disc(radius * 1.3f, 28).Paint(halo).At(0f, 0f, 2f);

    /// <summary>Level water from one depth to another, with streaks of light on it.</summary>
    public static Shape Water(float left, float right, float level, float near, float far, Pigment shallow, Pigment distant)
    {
        var sheet = Plate([(left, near), (left, far), (right, far), (right, near)]).Paint(shallow, distant).Turn(x: 90f);
        var streaks = Many((int)((right - left) * MathF.Sqrt(far - near) / 22f), i =>
        {
            var z = near + 1f + (far - near - 2f) * MathF.Pow(Scatter.Between(0f, 1f, i), 2.2f);
            var size = Scatter.Between(0.6f, 1.5f, i, 1) * (1f + (z - near) / 70f);
            var streak = Plate([(-size, 0f), (0f, size * 0.3f), (size, 0f), (0f, -size * 0.3f)]).Turn(x: 90f);
            return streak.At(Scatter.Between(left + size, right - size, i, 2), 0.06f, z);
        });
        return (sheet + streaks.Paint(shallow.Color.Lighter(0.55f))).Glowing().At(0f, level);
    }

    /// <summary>The cut-away edge of water that reaches the front of the strip.</summary>
    public static Shape WaterEdge(float left, float right, float level, float z, Pigment shallow, Pigment deep)
    {
        var body = Plate([(left, level - 5f), (left, level), (right, level), (right, level - 5f)]).Paint(deep, shallow);
        var depths = Plate([(left, PlayStrip.Bottom), (left, level - 5f), (right, level - 5f), (right, PlayStrip.Bottom)]).Paint(deep);
        var foam = Plate(right - left, 0.18f).Paint(shallow.Color.Lighter(0.7f)).At((left + right) / 2f, level, -0.05f);
        return (body + depths + foam).Glowing().At(0f, 0f, z);
    }
}
