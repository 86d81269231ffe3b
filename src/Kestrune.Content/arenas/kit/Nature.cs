using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Plants and stones, each standing on y = 0 and different for each seed.</summary>
internal static class Nature
{
    private const int Bark = 0x7A5236;

    /// <summary>One of several things, by a seed.</summary>
    public static T OneOf<T>(int seed, params ReadOnlySpan<T> choices) => choices[(int)Scatter.Between(0f, choices.Length, seed, 99)];

    /// <summary>A broad-leaved tree about 8 high.</summary>
    public static Shape Tree(Pigment leaves, int seed)
    {
        var heart = new Vector3(0f, 5.2f, 0f);
        var crown = Rock(2.7f, seed, detail: 1).At(heart)
            + (Rock(1.8f, seed + 1).At(2f, 4f, -0.6f) + Rock(1.6f, seed + 2).At(-2f, 4.2f, -0.5f)).WithoutWithin(heart, RockCore(2.7f, detail: 1));
        return Trunk(0.5f, 3.6f) + crown.Paint(leaves).Shaded(0.35f);
    }

    /// <summary>A tree of few facets, for the distance, where its trunk is a sliver that shows one side.</summary>
    public static Shape FarTree(Pigment leaves, int seed) =>
        Trunk(0.45f, 2.4f, sides: 3) + Rock(2.7f, seed).At(0f, 4f).Paint(leaves).Shaded(0.35f);

    /// <summary>A slim tree about 10 high.</summary>
    public static Shape Poplar(Pigment leaves, int seed) => Trunk(0.35f, 2f)
        + Lathe([(0.6f, 1.4f), (1.5f, 3.4f), (1.2f, 6.5f), (0f, 10f)], 6).Roughen(0.2f, seed).Paint(leaves).Speckle().Shaded(0.35f);

    /// <summary>A fir about 9 high, whose tiers are tipped with a second colour: snow or young growth.</summary>
    public static Shape Fir(Pigment needles, Pigment tips, int seed) => Trunk(0.4f, 1.8f) + Many(3, tier =>
    {
        var (radius, foot) = (2.7f - tier * 0.65f, 1.3f + tier * 2.1f);
        var cone = Lathe([(radius, foot), (radius * 0.68f, foot + 1.1f), (0f, foot + 3.6f)], 6).Without(face => face.Normal.Y < -0.9f);
        return cone.Paint(needles).PaintWhere(face => face.Center.Y > foot + 1.1f, tips).Turn(y: seed * 23f + tier * 30f);
    }).Shaded(0.2f);

    /// <summary>A leaning palm about 9 high.</summary>
    public static Shape Palm(Pigment leaves, int seed)
    {
        var lean = Scatter.Between(-2f, 2f, seed);
        var trunk = Tube([(0f, 0f, 0f), (lean * 0.2f, 3f, 0f), (lean * 0.55f, 6f, 0f), (lean, 8.4f, 0f)], 0.45f, 5, 0.28f);
        return trunk.Paint(0xA47B4B).Speckle(0.08f) + Fronds(4.2f, leaves, seed).At(lean, 8.3f);
    }

    /// <summary>Arching leaves around a point: a fern, or the crown of a palm.</summary>
    public static Shape Fronds(float length, Pigment leaves, int seed)
    {
        Vector3[] rib = [Vector3.Zero, new(0.5f, 0.34f, 0f), new(1f, -0.08f, 0f)];
        var edge = new Vector3(0.48f, 0.14f, 0.2f);
        var half = new Shape([Face.Through(rib[0], edge, rib[1]), Face.Through(rib[1], edge, rib[2])]);
        return half.MirrorZ().TwoSided().Around(6).Turn(y: seed * 41f).Scale(length).Paint(leaves).Speckle(0.06f);
    }

    public static Shape Shrub(Pigment leaves, int seed) =>
        (Rock(1.3f, seed).At(0f, 0.7f) + Rock(0.95f, seed + 1).At(1.3f, 0.5f, -0.3f)).Paint(leaves).Shaded(0.3f);

    public static Shape Boulder(float radius, Pigment stone, int seed) =>
        Rock(radius, seed).Scale(1.25f, 0.85f, 1f).At(0f, radius * 0.35f).Paint(stone).Shaded();

    /// <summary>A stone that sticks in a cut-away edge.</summary>
    public static Shape Pebble(Pigment stone, int seed) =>
        Rock(Scatter.Between(0.3f, 0.7f, seed), seed).Scale(1.35f, 0.85f, 0.7f).Paint(stone);

    public static Shape Tuft(Pigment grass, int seed) => Many(3, blade =>
        Plate([(-0.14f, 0f), ((blade - 1) * 0.2f, Scatter.Between(0.45f, 0.85f, seed, blade)), (0.14f, 0f)]).At((blade - 1) * 0.17f, 0f))
        .Paint(grass, grass.Color.Lighter(0.25f));

    public static Shape Flower(Pigment petals, int seed)
    {
        var height = Scatter.Between(0.55f, 0.9f, seed);
        var head = Plate(Arc(0f, 0f, 0.24f, 0f, 300f, 5)).Paint(petals) + Plate(0.16f, 0.16f).Paint(0xFFB52E).At(0f, 0f, -0.03f);
        return Plate(0.08f, height).Paint(0x3F9A38).At(0f, height / 2f) + head.Glowing().At(0f, height, -0.03f);
    }

    private static Shape Trunk(float radius, float height, int sides = 5) =>
        Cone(radius, height, radius * 0.65f, sides).Without(face => MathF.Abs(face.Normal.Y) > 0.9f).Paint(Bark).Standing();
}
