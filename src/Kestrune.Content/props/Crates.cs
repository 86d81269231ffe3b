/*
 * Builds the crate as a networked physics node, and the loose planks that serve as its debris.
 * Build looks its mesh up by wood colour and models it only on the first request for that colour,
 * so crates of one colour share a mesh. BuildPiece works apart from it, takes no colour and is
 * handed to the catalog by PropCatalog.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The wooden crate with a gem on its lid, and the planks that it breaks into.</summary>
internal static class Crates
{
    /// <summary>
    /// Edge of the cubic collider, which is centred on the origin; AddCrate therefore lifts the
    /// node by half of it, 1.4, to rest it on the ground.
    /// </summary>
    public const float Size = 2.8f;
    public const float UsualHealth = 1200f;
    public const int Pine = 0xE9A552;

    private const float Mass = 25f;
    private const float Batten = 0.42f;
    private const int Iron = 0x4A5878;

    private static readonly Dictionary<int, Mesh> meshes = [];

    /// <summary>
    /// Painted from Pine and not from the wood given to Build, so one mesh serves the pieces of all
    /// crates.
    /// </summary>
    private static Mesh Plank => field ??= (Box(2.3f, 0.5f, 0.25f, 0.05f).Paint(Pine)
        + Box(0.4f, 1.1f, 0.25f, 0.05f).Paint(Color.Hex(Pine).Darker(0.25f)).Turn(z: 12f).At(0.6f, 0.2f, -0.2f)).ToMesh(0f);

    public static Node Build(float health = UsualHealth, int wood = Pine)
    {
        if (!meshes.TryGetValue(wood, out var mesh))
            meshes[wood] = mesh = Model(Color.Hex(wood)).ToMesh();

        var crate = new Node("crate") { Tag = Tags.ItemBox, Layer = Layers.Object };
        crate.Add(new NetObject());
        crate.Add(new Body { Mass = Mass, Freedom = Freedom.Plane, AngularDrag = 1f });
        crate.Add(new BoxCollider { Size = new Vector3(Size), Friction = 0.3f });
        crate.Add(new BodySync());
        var model = crate.AddModel("ItemBoxMesh", mesh);
        model.Tag = Tags.ItemBox;
        crate.Add(new BoxItemMgr { m_fMaxHealth = health, m_rend = model.Get<MeshRenderer>() });
        return crate;
    }

    public static Node BuildPiece()
    {
        var piece = new Node("box_piece") { Tag = Tags.Waste, Layer = Layers.Waste }.Showing(Plank);
        piece.Add(new Body { Mass = 1.4f, AngularDrag = 2f });
        piece.Add(BoxCollider.Filling(Plank.Bounds));
        return piece.Add(new FadeOutObject()).Node;
    }

    private static Shape Model(Color wood)
    {
        // (2.8 - 0.42) / 2 = 1.19, which puts a batten's outer side at 1.19 + 0.21 = 1.4, flush
        // with the collider.
        const float edge = (Size - Batten) / 2f;
        const float face = -Size / 2f;
        var boards = Box(Size - 0.3f, 0.56f, Size - 0.3f, 0.05f).Row(4, y: 0.6f).Paint(wood.Darker(0.16f)).Speckle(0.05f);
        // One upright per side is enough, because the turned copies supply the one at the other
        // end.
        var rail = Box(Size - 0.1f, Batten, Batten).At(0f, edge, -edge);
        var frame = (rail + rail.At(0f, -2f * edge) + Box(Batten, Size - 0.1f, Batten).At(edge, 0f, -edge))
            .Around(4).Paint(wood.Lighter(0.12f));
        var brace = Box(Size * 1.1f, Batten, 0.2f).Turn(z: 45f).At(0f, 0f, face + 0.14f).Paint(wood).Around(4);
        var corner = Box(0.62f, 0.62f, 0.62f, 0.1f).At(edge - 0.06f, 0f, 0.06f - edge).Row(2, y: 2f * edge - 0.12f).Paint(Iron).Around(4);
        var plaque = Cylinder(0.72f, 0.16f, sides: 10).AlongZ().At(0f, 0f, face + 0.04f).Paint(0x2B2350);
        var emblem = Extrude([(0f, -0.5f), (0.5f, 0.12f), (0.28f, 0.4f), (-0.28f, 0.4f), (-0.5f, 0.12f)], 0.2f, 0.06f)
            .Paint(0xD935E6, 0xFFA3F5).Glowing().At(0f, 0f, face - 0.04f);
        return boards + frame + brace + corner + plaque + emblem;
    }
}
