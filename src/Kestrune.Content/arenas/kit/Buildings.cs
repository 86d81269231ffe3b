using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Houses and towers for the middle ground. Each stands on y = 0 and faces the camera.</summary>
internal static class Buildings
{
    private const float StoreyHeight = 2.8f;
    private const float BayWidth = 2.2f;

    /// <summary>Walls reach this far into the ground, so that a house can stand on a slope.</summary>
    private const float Footing = 2f;

    /// <summary>A house with its gable to the front, rows of windows, a door and a chimney.</summary>
    public static Shape House(float width, int storeys, Pigment walls, Pigment roof, Pigment glass, float depth = 6f)
    {
        var (half, eaves) = (width / 2f, storeys * StoreyHeight + 0.6f);
        var ridge = eaves + width * 0.42f;
        var body = Extrude([(-half, -Footing), (-half, eaves), (0f, ridge), (half, eaves), (half, -Footing)], depth).Paint(walls);
        var slope = Extrude([(0f, ridge), (0f, ridge + 0.6f), (half + 0.7f, eaves), (half + 0.7f, eaves - 0.6f)], depth + 1f);
        var chimney = Box(0.9f, 2.4f, 0.9f).Paint(0x9A6B5A).At(half * 0.5f, ridge - 0.4f, 1f);
        var bays = Math.Max((int)(width / BayWidth), 1);
        var doorRight = BayWidth * (1f - bays / 2f);
        var front = Windows(bays, storeys, glass).Without(face => face.Center.Y < StoreyHeight && face.Center.X < doorRight)
            + Plate(1.2f, 2.2f).Paint(0x5C3B28).At(BayWidth * (1 - bays) / 2f, 1.1f)
            + Window(glass).Scale(0.7f).At(0f, eaves + width * 0.1f);
        var side = Windows((int)(depth / BayWidth), storeys, glass).At(0f, 0f, -half - 0.05f).Turn(y: 90f).MirrorX();
        return (body + slope.MirrorX().Paint(roof) + chimney + front.At(0f, 0f, -depth / 2f - 0.05f) + side).Shaded(0.18f);
    }

    /// <summary>Framed windows in bays and storeys, for a wall at z = 0.</summary>
    public static Shape Windows(int bays, int storeys, Pigment glass) =>
        Window(glass).Row(bays, x: BayWidth).Row(storeys, y: StoreyHeight).At(0f, storeys * StoreyHeight / 2f + 0.4f);

    /// <summary>A round tower in bands of two colours.</summary>
    public static Shape Tower(float radius, float topRadius, float height, int bands, Pigment first, Pigment second) =>
        Lathe(Enumerable.Range(0, bands + 1).Select(i => (Maths.Lerp(radius, topRadius, i / (float)bands), height * i / bands)))
            .Paint(first)
            .PaintWhere(face => (int)(face.Center.Y / height * bands) % 2 == 1, second);

    /// <summary>A wall of single stones in courses, each a little different.</summary>
    public static Shape Masonry(float width, float height, float depth, Pigment stone, float course = 1.3f)
    {
        var (rows, columns) = (Math.Max((int)(height / course), 1), Math.Max((int)(width / course / 1.7f), 1));
        var (across, up) = (width / columns, height / rows);
        var mortar = Box(width - 0.3f, height - 0.2f, depth - 0.4f).Paint(stone.Color * new Color(0.5f, 0.5f, 0.55f)).Standing();
        return mortar + Many(rows, row => Many(columns + row % 2, column =>
        {
            var left = MathF.Max((column - row % 2 * 0.5f) * across, 0f);
            var right = MathF.Min((column + 1 - row % 2 * 0.5f) * across, width);
            var tone = Scatter.Between(0.86f, 1.04f, row, column);
            var block = Box(right - left - 0.08f, up - 0.08f, depth + Scatter.Between(-0.15f, 0.15f, column, row));
            return block.Paint(stone.Color * new Color(tone, tone, tone)).At((left + right - width) / 2f, (row + 0.5f) * up);
        })).Without(face => face.Normal.Y < -0.9f);
    }

    /// <summary>A sagging string of pennants.</summary>
    public static Shape Bunting(Vector2 from, Vector2 to)
    {
        int[] colors = [0xF0452F, 0xFFC62E, 0x2E8BFF, 0xFFFFFF];
        var count = (int)(Vector2.Distance(from, to) / 1.1f);
        return Many(count, i =>
        {
            var (left, right) = (Knot(i), Knot(i + 1));
            var tip = (left + right) / 2f - Vector2.UnitY * 1.1f;
            return Plate([(left.X, left.Y), (right.X, right.Y), (tip.X, tip.Y)]).Paint(colors[i % colors.Length]).Glowing();
        });

        Vector2 Knot(int i) => Vector2.Lerp(from, to, i / (float)count) - Vector2.UnitY * 1.6f * MathF.Sin(MathF.PI * i / count);
    }

    private static Shape Window(Pigment glass) =>
        Plate(1.3f, 1.5f).Paint(0xFFF8EA) + Plate(0.42f, 1.15f).Row(2, x: 0.54f).Paint(glass).Glowing().At(0f, 0f, -0.05f);
}
