/*
 * Describes the meshes that the pieces in Breakables show, and registers them as Catalog
 * templates, each under a path. Register only stores recipes; a mesh is made when its template is
 * first built, and later nodes from that path share it. Sizes here go with those of the colliders
 * in Breakables, so change the two together: TowerFoot, for one, has courses 4 high about its
 * middle, as has its box. Barrel is not registered, but is a shape in its own paint that
 * Breakables turns into a mesh directly.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The pieces of the breakable buildings, each about its middle. They are pale, and take their colour from a material.</summary>
internal static class BuildingShapes
{
    public const float StoreyHeight = 3.6f;
    public const float HouseDepth = 5f;

    public static readonly (float Length, float Height, float Depth) ContainerSize = (10f, 4.6f, 5f);

    /// <summary>
    /// The side toward the viewer is at negative z; doors, windows and trimmings are placed from
    /// here.
    /// </summary>
    private const float Front = -HouseDepth / 2f;
    private const int Shade = 0xD2D2DA;
    private const int Timber = 0x8F6B52;
    private const int Glass = 0x3F66A8;
    private const int Dark = 0x4A4F63;

    public static void Register()
    {
        // The index is the template's number and must match m_root in AddHouse: ground left and
        // right, upper left and right, roof halves, chimney, awning, flowers, vane. The door is
        // therefore on the left ground room alone, and the right roof is the left one mirrored.
        Func<Shape>[] house =
        [
            () => Room() + Door().At(0f, -StoreyHeight / 2f, Front),
            WindowRoom,
            WindowRoom,
            WindowRoom,
            Roof,
            () => Roof().Scale(-1f, 1f, 1f),
            () => Box(1f, 2.4f, 1.2f, 0.08f).Paint(Shade) + Box(1.35f, 0.4f, 1.55f, 0.08f).Paint(Dark).At(0f, 1.2f),
            Awning,
            Flowers,
            Vane,
        ];
        AddAll(i => $"Object/House_A/r{i}", house);
        AddAll(i => $"Object/Tower_A/tb_{i}", [TowerFoot, TowerShaft, TowerGallery, Spire]);
        AddAll(i => $"Object/Barrier/b_{i}", [Block, WarningBoard]);
        AddAll(i => $"Object/Container/container_celling_{i + 1}", [RoofPanel, RoofPanel, RoofPanel]);
        Add("Object/Container/container_mesh", ContainerFrame);
        Add("Object/Container/container_door_r_mesh", ContainerDoor);
        Add("Object/Container/container_door_l_mesh", () => ContainerDoor().Scale(-1f, 1f, 1f));
    }

    public static Shape Barrel(int paint) => Merge(
        Cylinder(0.8f, 2.1f, 10, 0.1f).Paint(paint),
        Cylinder(0.82f, 0.5f).Paint(0xF4F7FC),
        Cylinder(0.87f, 0.14f).Paint(Dark).Row(2, y: 1.3f)).Standing();

    private static void AddAll(Func<int, string> path, Func<Shape>[] shapes)
    {
        for (var i = 0; i < shapes.Length; i++)
            Add(path(i), shapes[i]);
    }

    private static void Add(string path, Func<Shape> shape)
    {
        // Lazy runs the recipe once and keeps the mesh; if the recipe throws, it keeps the
        // exception and throws it again at each later use.
        var mesh = new Lazy<Mesh>(() => shape().ToMesh(0.14f));
        Catalog.AddTemplate(path, () => new Node("mesh").Showing(mesh.Value));
    }

    private static Shape Room() => Merge(
        Box(4f, StoreyHeight, HouseDepth, 0.1f),
        Box(4.04f, 0.35f, HouseDepth + 0.2f).Paint(Timber).At(0f, StoreyHeight / 2f - 0.2f),
        Box(0.25f, StoreyHeight, HouseDepth + 0.12f).Paint(Timber).At(1.9f, 0f).MirrorX());

    private static Shape WindowRoom() => Room() + Window().At(0f, 0.1f, Front);

    private static Shape Window() => Merge(
        Box(1.5f, 1.6f, 0.12f).Paint(Glass, 0x9CC8F5),
        Box(1.5f, 0.12f, 0.2f) + Box(0.12f, 1.6f, 0.2f),
        Box(0.5f, 1.7f, 0.22f).Paint(Timber).At(1.02f, 0f).MirrorX());

    /// <summary>
    /// The outline starts at y = 0 and not about the middle, so callers lower it to the floor. The
    /// curve's centre is at height - radius, which puts the top at height: for Door, 2.4 - 0.8 =
    /// 1.6. The height must be no less than the radius.
    /// </summary>
    private static Shape Arch(float radius, float height) =>
        Extrude([(-radius, 0f), (radius, 0f), .. Arc(0f, height - radius, radius, 0f, 180f, 6)], 0.24f);

    private static Shape Door() => Arch(0.8f, 2.4f).Paint(0x7A4E34) + Box(0.18f, 0.18f, 0.4f).Paint(0xFFE27A).At(0.45f, 1.1f);

    /// <summary>The left half: a gable and three rows of tiles.</summary>
    private static Shape Roof() => Merge(
        Extrude([(-2f, -0.8f), (2f, -0.8f), (2f, 1.7f)], HouseDepth).Paint(0xC4BCB8),
        Extrude([(2f, -0.3f), .. Arc(2f, 0.3f, 0.6f, 90f, 270f).SkipLast(1)], HouseDepth + 0.1f).Paint(Dark),
        Box(2f, 0.45f, HouseDepth + 0.9f, 0.1f).Turn(z: -6f).Row(3, x: 1.75f).Turn(z: 33f).At(-0.25f, 0.6f));

    private static Shape Awning() => Many(5, i => Box(0.6f, 0.16f, 1.4f).Paint(i % 2 == 0 ? 0xFFFFFF : Shade).At(0.6f * (i - 2), 0f))
        .Turn(x: -32f).At(0f, 1.1f, Front - 0.55f);

    private static Shape Flowers() => Merge(
        Box(1.9f, 0.4f, 0.5f).Paint(Timber),
        Many(4, i => Gem(0.27f).Paint(i % 2 == 0 ? 0xFF6F9C : 0x5DBB46).At(0.45f * (i - 1.5f), 0.33f))).At(0f, -0.95f, Front - 0.25f);

    private static Shape Vane() => Merge(
        Box(0.12f, 1.4f, 0.12f).Paint(Dark),
        Extrude([(-0.7f, 0.25f), (0.8f, 0.55f), (-0.7f, 0.85f), (-0.4f, 0.55f)], 0.1f).Paint(Theme.Yellow)).At(1.9f, 2.6f);

    /// <summary>
    /// Four courses, each 1 high with middles from -1.5 to 1.5, fill -2 to 2. The radius narrows
    /// evenly: 2.25, 2.17, 2.08 and 2 for the foot.
    /// </summary>
    private static Shape Courses(float bottomRadius, float topRadius) => Many(4, i =>
        Cylinder(Maths.Lerp(bottomRadius, topRadius, i / 3f), 1f, 8, 0.07f).Speckle(0.07f, i).At(0f, i - 1.5f));

    private static Shape TowerFoot() => Courses(2.25f, 2f) + Door().At(0f, -2f, -2f);

    private static Shape TowerShaft() => Courses(1.9f, 1.8f) + Arch(0.35f, 1.6f).Paint(Dark).At(0f, -0.8f, -1.65f);

    /// <summary>
    /// The flare starts at radius 1.8, where TowerShaft ends, and the whole spans -1.7 to 1.7, the
    /// 3.4 of its collider.
    /// </summary>
    private static Shape TowerGallery() => Merge(
        Lathe([(1.8f, -1.7f), (2.35f, -1f), (2.35f, -0.4f)], 8).Paint(Shade),
        Cylinder(1.9f, 2.1f, 8).At(0f, 0.65f),
        Arch(0.42f, 1.5f).Paint(0xFFE9A0).Glowing().At(0f, -0.2f, -1.7f).Around(8));

    private static Shape Spire() => Merge(
        Lathe([(2.7f, -1.2f), (2.7f, -0.95f), (1.2f, 0.4f), (0.1f, 2.2f)], 8).Speckle(0.05f),
        Box(0.1f, 1.2f, 0.1f).Paint(Dark).At(0f, 2.6f),
        Extrude([(0f, 2.5f), (1.2f, 2.85f), (0f, 3.2f)], 0.1f));

    private static Shape Block() => Merge(
        Extrude([(-1.2f, -1f), (1.2f, -1f), (1.2f, -0.4f), (0.8f, 0f), (0.7f, 1f), (-0.7f, 1f), (-0.8f, 0f), (-1.2f, -0.4f)], 4f, 0.1f),
        Box(0.45f, 0.35f, 4.04f).Paint(Dark).At(0.5f, -0.8f).MirrorX());

    /// <summary>
    /// The stripes lie at z = -0.27, just before the board's face at -0.25, lest the two coincide.
    /// </summary>
    private static Shape WarningBoard() => Merge(
        Box(0.2f, 1.4f, 0.2f).Paint(Dark).At(0.5f, 0f).MirrorX(),
        Box(2.3f, 0.9f, 0.5f, 0.06f).At(0f, 0.2f),
        Plate([(-0.32f, -0.4f), (0.02f, -0.4f), (0.32f, 0.4f), (-0.02f, 0.4f)]).Paint(Theme.Red).Row(3, x: 0.7f).At(0f, 0.2f, -0.27f),
        Sphere(0.26f, 6).Paint(Theme.Yellow).Glowing().At(0f, 0.85f));

    /// <summary>Its near wall is cut down to a sill, so that a tank inside is seen.</summary>
    private static Shape ContainerFrame()
    {
        var (length, height, depth) = ContainerSize;
        return Merge(
            Ribbed(height - 0.3f).Paint(0x9C9CAC).At(0f, 0f, depth / 2f),
            Ribbed(1.3f).At(0f, 0f, -depth / 2f),
            Box(length, 0.22f, 0.5f).Paint(Shade).At(0f, 1.35f, -depth / 2f),
            Box(0.5f, height, 0.6f, 0.08f).Standing().Paint(Shade).At(length / 2f - 0.25f, 0f, depth / 2f).MirrorX().MirrorZ());

        // Eleven ribs take 10 * 0.82 + 0.42 = 8.62 of the length of 10, which leaves the ends free
        // for the corner posts.
        Shape Ribbed(float high) => (Box(length, high, 0.2f) + Box(0.42f, high, 0.44f).Row(11, x: 0.82f)).Standing();
    }

    /// <summary>
    /// Built for the +x end, with its bars outward; Register mirrors it for the other.
    /// </summary>
    private static Shape ContainerDoor() => Merge(
        Box(0.5f, ContainerSize.Height - 0.1f, ContainerSize.Depth + 0.6f, 0.1f),
        Box(0.16f, ContainerSize.Height - 0.5f, 0.16f).Paint(Dark).Row(4, z: 1.2f).At(0.32f, 0f),
        Box(0.8f, 0.4f, 0.2f).Paint(Dark).Row(3, y: 1.5f).At(-0.15f, 0f, -ContainerSize.Depth / 2f - 0.35f));

    /// <summary>
    /// The 0.06 taken off leaves a gap between neighbours. The ribbed skirt belongs to the panel
    /// and not to the frame, so it falls with the panel.
    /// </summary>
    private static Shape RoofPanel() => Merge(
        Box(ContainerSize.Length / 3f - 0.06f, 0.4f, ContainerSize.Depth + 0.7f, 0.08f),
        Box(0.42f, 0.16f, ContainerSize.Depth).Paint(Shade).Row(4, x: 0.82f).At(0f, 0.22f),
        (Box(ContainerSize.Length / 3f - 0.06f, 0.8f, 0.2f) + Box(0.42f, 0.8f, 0.44f).Row(4, x: 0.82f))
            .At(0f, -0.55f, -ContainerSize.Depth / 2f));
}
