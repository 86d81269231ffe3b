/*
 * Puts buildings and loose ornaments into an arena node, as trees of nodes with bodies and
 * colliders. The buildings start from a bare site node, hang pieces on it through AddPiece, and
 * hand them to a mesh setter as two parallel lists: m_paint[i] belongs to m_root[i], so both must
 * grow together. For the house, tower and barrier, the order of m_root is also the one in which
 * BuildingShapes registers their templates. AddDebris needs no setter, since it shows one finished
 * mesh.
 */
namespace Kestrune.Content;

/// <summary>Scenery that shells knock to pieces. Each stands in the battle plane, on ground at a given y.</summary>
/// <remarks>A piece is the child of the piece that bears it, and falls with that.</remarks>
public static class Breakables
{
    private const float PieceMass = 2f;
    private const float RubbleSeconds = 2.5f;
    private const float FallenDoorSeconds = 6f;

    /// <summary>
    /// Two columns of rooms stand side by side at x = -2 and 2, each under its own half of the
    /// roof, so one can fall while the other stays. Any storeys above 1 gives two floors.
    /// </summary>
    public static Node AddHouse(this Node arena, float x, float y, int walls = 0xFFE9C4, int roof = 0xE2583E, int storeys = 2)
    {
        const float Storey = BuildingShapes.StoreyHeight;
        var house = AddSite(arena, "house", x, y);
        var room = new Vector3(4f, Storey, BuildingShapes.HouseDepth);
        Node[] ground = [AddPiece(house, new(-2f, Storey / 2f, 0f), room), AddPiece(house, new(2f, Storey / 2f, 0f), room)];
        var upper = Array.ConvertAll(ground, piece => AddPiece(piece, Vector3.Up * Storey, room));
        // The upper rooms are made even for a single storey and then switched off, which keeps the
        // ten places of m_root and m_paint the same for either height.
        Array.ForEach(upper, piece => piece.SetActive(storeys > 1));

        // The roof must hang on the highest active rooms: as a child of a switched-off one it
        // would vanish too.
        var top = storeys > 1 ? upper : ground;
        Node[] roofs = [AddRoof(top[0], lean: 1f), AddRoof(top[1], lean: -1f)];
        var chimney = AddPiece(roofs[1], new(0.2f, 1.2f, 0f), new(1.1f, 2.4f, 1.4f));
        Node[] trimmings = [ground[0].AddChild("awning"), top[1].AddChild("flowers"), roofs[0].AddChild("vane")];
        var (plaster, tiles) = (Paints.Of(walls), Paints.Of(roof));
        house.Add(new SetHouseMesh
        {
            m_root = [.. ground, .. upper, .. roofs, chimney, .. trimmings],
            m_paint = [plaster, plaster, plaster, plaster, tiles, tiles, plaster, tiles, Material.Standard, Material.Standard],
        });
        return house;
    }

    public static Node AddTower(this Node arena, float x, float y, int stone = 0xD9D2C3, int roof = 0xE2583E)
    {
        var tower = AddSite(arena, "tower", x, y);
        // Each offset is half the bearer's height plus half the piece's own, so the boxes touch:
        // the gallery is 2 + 1.7 = 3.7 above the shaft's middle, and spans y 8 to 11.4.
        var foot = AddPiece(tower, Vector3.Up * 2f, new(4f, 4f, 4f));
        var shaft = AddPiece(foot, Vector3.Up * 4f, new(3.4f, 4f, 3.4f));
        var gallery = AddPiece(shaft, Vector3.Up * 3.7f, new(4f, 3.4f, 4f));
        var spire = AddPiece(gallery, Vector3.Up * 2.9f, new(2.8f, 2.4f, 2.8f));
        var masonry = Paints.Of(stone);
        tower.Add(new SetTowerBMesh { m_root = [foot, shaft, gallery, spire], m_paint = [masonry, masonry, masonry, Paints.Of(roof)] });
        return tower;
    }

    /// <summary>Its doors and its roof are shot off; its frame stays, and is in nobody's way.</summary>
    public static Node AddContainer(this Node arena, float x, float y, int paint = 0xE2583E)
    {
        var (length, height, depth) = BuildingShapes.ContainerSize;
        var container = AddSite(arena, "container", x, y);
        // The query runs only when the list below spreads it, after both doors are made.
        // Enumerating it a second time would add three more panels to the container.
        var panels = Enumerable.Range(-1, 3)
            .Select(i => AddPiece(container, new(i * length / 3f, height - 0.2f, 0f), new(length / 3f, 0.4f, depth)));
        Node[] pieces = [AddDoor(1f), AddDoor(-1f), .. panels];
        container.Add(new SetContainerMesh { m_root = pieces, m_paint = [.. Enumerable.Repeat(Paints.Of(paint), pieces.Length)] });
        return container;

        Node AddDoor(float end)
        {
            var door = AddPiece(container, new(end * (length / 2f + 0.25f), height / 2f + 0.05f, 0f), new(0.5f, height - 0.1f, depth));
            var piece = door.Get<ObjectCollider>();
            door.Layer = Layers.Door;
            // These replace what AddPiece has just set, so they must come after it.
            piece.bWaste = false;
            piece.fLifeTime = FallenDoorSeconds;
            piece.m_iDirect = end > 0f ? 1 : 0;
            return door;
        }
    }

    public static Node AddBarrier(this Node arena, float x, float y, int paint = 0xD5DAE4)
    {
        var barrier = AddSite(arena, "barrier", x, y);
        var block = AddPiece(barrier, Vector3.Up, new(2.4f, 2f, 4f));
        var board = AddPiece(block, Vector3.Up * 1.7f, new(2.2f, 1.4f, 2f));
        return barrier.Add(new SetBarrierMesh { m_root = [block, board], m_paint = [Paints.Of(paint), Material.Standard] }).Node;
    }

    /// <summary>
    /// The paint goes into the mesh itself, so each call makes a new mesh, where the buildings tint
    /// shared ones.
    /// </summary>
    public static Node AddBarrel(this Node arena, float x, float y, int paint = 0xE2583E) =>
        arena.AddDebris(x, y, BuildingShapes.Barrel(paint).ToMesh());

    /// <summary>An ornament that shells send flying and that stops no tank. The mesh stands on its own y = 0.</summary>
    public static Node AddDebris(this Node arena, float x, float y, Mesh mesh)
    {
        var debris = AddSite(arena, "debris", x, y).Showing(mesh);
        debris.Add(new Body { IsKinematic = true, Mass = 1.5f });
        debris.Add(BoxCollider.Filling(mesh.Bounds)).IsTrigger = true;
        debris.Add(new FadeOutObject());
        return debris.Add(new BGObjectCollider()).Node;
    }

    private static Node AddSite(Node arena, string name, float x, float y) => arena.AddChild(name, new(x, y, GameMgr.PlaneZ));

    /// <summary>A piece has its node in its middle, where computer drivers aim.</summary>
    private static Node AddPiece(Node bearer, Vector3 middle, Vector3 size)
    {
        var piece = bearer.AddChild("piece", middle);
        piece.Layer = Layers.Object;
        piece.Add(new NetObject());
        piece.Add(new Body { IsKinematic = true, Mass = PieceMass });
        piece.Add(new BoxCollider { Size = size });
        return piece.Add(new ObjectCollider { bWaste = true, bDestroy = true, bDestroyChild = true, fLifeTime = RubbleSeconds }).Node;
    }

    /// <summary>Half a roof, which rises toward +x for a positive lean.</summary>
    private static Node AddRoof(Node room, float lean)
    {
        // The roof's shape reaches 0.8 below its middle, so this lift, 2.6 in all, rests it on top
        // of the walls.
        var roof = AddPiece(room, Vector3.Up * (BuildingShapes.StoreyHeight / 2f + 0.8f), new(1.2f, 1.2f, BuildingShapes.HouseDepth));
        // The tilted box has a node of its own, because turning the roof node would also tilt the
        // chimney it bears.
        var slope = roof.AddChild("slope", new(-0.15f * lean, 0.55f, 0f));
        (slope.Layer, slope.LocalEuler) = (Layers.Object, Vector3.Forward * (33f * lean));
        slope.Add(new BoxCollider { Size = new(5.2f, 0.5f, BuildingShapes.HouseDepth) });
        slope.Add(new CheckCollider());
        return roof;
    }
}
