/*
 * Builds the bush and the container in which tanks hide. Both start from Volume, a trigger box on
 * the bush layer, and get one visible wall in front of the battle plane and a darker one behind
 * it. The front wall goes through AddFront, so that it is a plain renderer with a raised sorting
 * order. Bush passes its clip player to Grass, while Container passes the front renderer to
 * ColliderHide.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>What tanks hide in. Each stands on its origin.</summary>
internal static class HidingPlaces
{
    private const float BushHeight = 4f;
    private const float RowOffset = 2.4f;
    private const float ContainerHeight = 4.8f;
    private const float ContainerDepth = 5f;
    private const float Sheet = 0.3f;

    public static Material SeeThrough() => new("see-through") { Blending = Blending.Fade, Color = Color.White.WithAlpha(0.22f) };

    public static Node Bush(float width, Color leaves, int blossoms, int seed)
    {
        var bush = Volume("bush", width, BushHeight);
        bush.Tag = Tags.Bush;

        // Only the front row turns see-through, so a hiding tank still sits in leaves.
        var sway = bush.AddChild("leaves");
        // The front hedge is 3.7 high and the back one 4.7 high and 0.8 wider, so the back shows
        // above and beside the front. The shifted seed keeps the two from having the same clumps.
        AddFront(sway, Hedge(width, BushHeight - 0.3f, leaves, blossoms, seed).ToMesh(0.4f), RowOffset);
        var back = Hedge(width + 0.8f, BushHeight + 0.7f, leaves.Darker(0.25f), blossoms, seed + 50);
        sway.AddModel("back", back.ToMesh(0.6f), Vector3.Forward * RowOffset);

        // Scales only the leaves, so the trigger box on the parent keeps its size. The first and
        // last keys are both one, which lets the shake pass into the still clip without a jump.
        var shake = new Clip("shake", 0.5f) { Next = "still" }.Scale(sway,
            (0f, Vector3.One), (0.1f, new Vector3(1.07f, 0.9f, 1f)), (0.23f, new Vector3(0.96f, 1.08f, 1f)),
            (0.36f, new Vector3(1.02f, 0.97f, 1f)), (0.5f, Vector3.One));
        bush.Add(new Grass { ani = bush.Add(new ClipPlayer(new Clip("still"), shake).On("Play", "shake", from: "still")) });
        return bush;
    }

    public static Node Container(float width, Color paint)
    {
        // The trigger ends at 3.8, one unit under the roof, so that a tank standing on top does
        // not count as inside.
        var container = Volume("container", width, ContainerHeight - 1f);
        container.Add(new ColliderHide { m_render = AddFront(container, ContainerWall(width, paint).ToMesh(), ContainerDepth / 2f) });
        container.AddModel("back", ContainerWall(width, paint.Darker(0.45f)).ToMesh(), Vector3.Forward * ContainerDepth / 2f);

        var lid = Box(width + 0.2f, Sheet, ContainerDepth + 0.6f, 0.08f).Paint(paint.Lighter(0.15f)).ToMesh(0f);
        // Lifting the lid by half its thickness puts its underside at 4.8, level with the wall
        // tops, and its upper side at 5.1.
        var roof = container.AddModel("roof", lid, Vector3.Up * (ContainerHeight + Sheet / 2f));
        (roof.Tag, roof.Layer) = (Tags.Land, Layers.Land);
        roof.Add(BoxCollider.Filling(lid.Bounds));
        return container;
    }

    /// <summary>The side that turns see-through. It is drawn after the fading tank behind it, which it would otherwise mask.</summary>
    private static MeshRenderer AddFront(Node place, Mesh mesh, float distance) =>
        place.AddChild("front", Vector3.Back * distance).Add(new MeshRenderer { Mesh = mesh, SortingOrder = 1 });

    /// <summary>Narrower than it looks, so that a tank vanishes only when most of it is inside.</summary>
    private static Node Volume(string name, float width, float height)
    {
        var volume = new Node(name) { Layer = Layers.Bush };
        // A width of 8 gives a trigger 5 wide; the lower limit of 1 keeps narrow places from
        // getting an empty or negative box.
        var size = new Vector3(MathF.Max(width - 3f, 1f), height, 4f);
        volume.Add(new BoxCollider { Center = Vector3.Up * height / 2f, Size = size, IsTrigger = true });
        return volume;
    }

    /// <summary>A row of leafy clumps, highest in the middle, dotted with blossoms.</summary>
    private static Shape Hedge(float width, float height, Color leaves, int blossoms, int seed)
    {
        // A width of 8 gives 4 clumps. There must be at least 2, since the next step divides by
        // count - 1.
        var count = Math.Max((int)(width / 1.7f), 2);
        return Many(count, i =>
        {
            // Runs from -1 at the left end to 1 at the right, so the squared term below takes 30
            // percent off the end clumps and little off the middle ones.
            var along = 2f * i / (count - 1) - 1f;
            var tall = height * (1f - 0.3f * along * along) * Scatter.Between(0.9f, 1.05f, i, seed);
            var tint = leaves.Lighter(Scatter.Between(0f, 0.12f, i, seed + 1));
            var clump = Rock(1f, seed + i, detail: 1, roughness: 0.14f).Scale(1.55f, tall * 0.6f, 1f).At(0f, tall * 0.42f)
                .Paint(tint.Darker(0.1f), tint.Lighter(0.2f)).Speckle(0.07f, i);
            // The arc makes a full turn, so its first point is dropped as a repeat of the last.
            var flowers = Many(2, n => Plate(Arc(0f, 0f, 0.2f, 90f, 450f, 5).Skip(1)).Paint(Color.Hex(blossoms).Darker(0.2f))
                .At(Scatter.Between(-0.7f, 0.7f, i, seed + n), tall * (0.35f + 0.3f * n), -0.98f + 0.06f * n));
            return (clump + flowers).At(along * (width / 2f - 1.4f), 0f, i % 2 * 0.35f);
        }).WithoutBack();
    }

    private static Shape ContainerWall(float width, Color paint)
    {
        var ribs = Box(0.4f, ContainerHeight - 0.8f, 0.2f).Row((int)(width / 0.85f) - 1, x: 0.85f)
            .Paint(paint.Lighter(0.12f)).At(0f, 0f, -0.15f);
        var posts = Box(0.45f, ContainerHeight, 0.55f, 0.06f).Row(2, x: width - 0.45f);
        var rails = Box(width - 0.2f, 0.4f, 0.5f).Row(2, y: ContainerHeight - 0.4f);
        var sheet = Box(width - 0.2f, ContainerHeight - 0.1f, 0.16f).Paint(paint);
        return (sheet + ribs + (posts + rails).Paint(paint.Darker(0.25f))).Standing();
    }
}
