/*
 * Sets up a fort in two separate trees. AddBaseCamp places the networked root with its colliders,
 * its paints and a goal sign, while BuildMesh makes the visible fort out of numbered parts. The
 * meshes leave the side's colour and the stone open as material slots, which the paint array given
 * to BaseCamp fills by index. Shapes are modelled facing +z, and the camp's root is turned to face
 * the enemy.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The forts of the defence game. A fort faces its enemies along +z, and looks the same from either flank.</summary>
public static class BaseCamps
{
    /// <summary>
    /// Slot numbers are indexes into the paint array in AddBaseCamp: 0 is the standard material, 1
    /// the side's colour and 2 the stone. Change them together.
    /// </summary>
    private const int SideSlot = 1;
    private const int StoneSlot = 2;
    private const float KeepHeight = 6.2f;
    /// <summary>
    /// Height of the gun's pivot. The ball collider, the filled-up roof and the goal sign are
    /// measured from it as well, so they move along with the gun.
    /// </summary>
    private const float GunY = 9.3f;
    private const float MuzzleZ = 4.3f;
    private const int Iron = 0x3B4560;

    private static Mesh Plinth => field ??= Box(7.4f, 1f, 9.8f, 0.25f).Standing().Paint(0xA8A8B4).InSlot(StoneSlot).ToMesh();

    private static Mesh Keep => field ??= KeepShape().ToMesh();

    private static Mesh Gun => field ??= GunShape().ToMesh(0.15f);

    private static Mesh Mount => field ??= MountShape().ToMesh(0.15f);

    private static Mesh Tower => field ??= TowerShape().ToMesh();

    /// <param name="stone">The colour of its walls.</param>
    public static Node AddBaseCamp(this Node arena, float x, float y, bool isLeft, int stone = 0xD9D2C3)
    {
        var camp = arena.AddChild(isLeft ? "left camp" : "right camp", new(x, y, GameMgr.PlaneZ));
        // A quarter turn takes the model's +z to the right for the left camp and to the left for
        // the right one, so the forts face each other.
        camp.LocalEuler = Vector3.Up * (isLeft ? 90f : -90f);
        camp.Add(new NetObject());

        var walls = camp.AddChild("walls");
        walls.Tag = Tags.BaseCamp;
        walls.Add(new BoxCollider { Center = Vector3.Up * 4f, Size = new(7f, 8f, 9f) });
        // The ball spans 7.3 to 11.3, overlapping the wall box that ends at 8, so nothing fits
        // between gun and roof.
        walls.Add(new SphereCollider { Center = Vector3.Up * GunY, Radius = 2f });

        // The back of the roof is filled up to the top of the gun: a tank that flew in between the gun and the end wall was wedged there.
        walls.Add(new BoxCollider { Center = new(0f, GunY + 0.35f, -3f), Size = new(7f, 3.3f, 3f) });
        Material[] paint = [Material.Standard, Paints.Of(isLeft ? Theme.Blue : Theme.Red), Paints.Of(stone)];
        walls.Add(new BaseCampColligin { m_BaseCamp = camp.Add(new BaseCamp { m_bLeft = isLeft, m_target = walls, m_paint = paint }) });
        arena.AddGoalSign(camp.LocalPosition + Vector3.Up * (GunY + 4.4f), () => isLeft);
        return camp;
    }

    /// <summary>The second of its parts is the gun.</summary>
    public static Node BuildMesh()
    {
        var fort = new Node("basecamp_mesh").Showing(Plinth);
        AddPart("keep", Keep, Vector3.Zero);
        var gun = AddPart("turret", Gun, Vector3.Up * GunY);
        // Tilts the muzzle up by 20 degrees. The hole is a child of the gun, so it follows the
        // tilt and stays at the barrel's end.
        gun.LocalEuler = Vector3.Left * 20f;
        gun.AddChild("hole", Vector3.Forward * MuzzleZ);
        AddPart("mount", Mount, Vector3.Up * KeepHeight);
        foreach (var corner in (Vector3[])[new(2.5f, 0f, 3.5f), new(-2.5f, 0f, 3.5f), new(2.5f, 0f, -3.5f), new(-2.5f, 0f, -3.5f)])
            AddPart("tower", Tower, corner);
        return fort;

        // The index is read after the child is added, so it is the part's own place: keep 0,
        // turret 1, mount 2, towers 3 to 6. Reordering the calls renumbers the parts.
        Node AddPart(string name, Mesh mesh, Vector3 place) =>
            fort.AddModel(name, mesh, place).Add(new TankPart { iIndex = fort.Children.Count - 1 }).Node;
    }

    private static Shape KeepShape()
    {
        // Takes one point every 36 degrees, at radius 0.8 and 0.35 in turn, which gives a star
        // with five tips.
        var star = Plate(Enumerable.Range(0, 10).SelectMany(i => Arc(0f, 0f, i % 2 == 0 ? 0.8f : 0.35f, 90f + 36f * i, 0f, 1).Take(1)));
        var banner = Extrude([(-1.2f, 0f), (1.2f, 0f), (1.2f, -2.8f), (0f, -3.7f), (-1.2f, -2.8f)], 0.2f).InSlot(SideSlot)
            + star.Paint(Theme.Yellow).At(0f, -1.6f, -0.12f)
            + Cylinder(0.14f, 3f, 6).AlongX().Paint(Theme.Yellow);
        var gate = Extrude([(-1.2f, 0f), (1.2f, 0f), .. Arc(0f, 1.8f, 1.2f, 0f, 180f, 6)], 0.3f).Paint(0x7A4A26);
        // Four courses of 1.3 start on the plinth's top at 1 and end at 6.2, which is KeepHeight;
        // a change to one needs the others to follow.
        var walls = Merge(
            Many(4, course => Box(6f, 1.3f, 7.6f, 0.1f).Paint(course % 2 == 0 ? 0xFFFFFF : 0xE9E9EE).At(0f, 1.65f + 1.3f * course)),
            Box(6.4f, 0.5f, 7.6f, 0.1f).At(0f, KeepHeight),
            Box(0.6f, 0.8f, 0.8f, 0.08f).Row(3, z: 1.5f).At(2.9f, KeepHeight + 0.6f).MirrorX());
        // The banner is drawn facing -z, so it is turned to face +x and set just outside the wall,
        // then mirrored to the other flank.
        return walls.InSlot(StoneSlot) + banner.Turn(y: -90f).At(3.15f, 5.6f).MirrorX() + gate.At(0f, 1f, 3.8f);
    }

    private static Shape TowerShape() => Merge(
        Lathe([(1.35f, 1f), (1.15f, 2f), (1.1f, 6f), (1.4f, 6.5f), (1.4f, 7.1f)], 8).Speckle(0.04f).InSlot(StoneSlot),
        Cylinder(1.45f, 0.45f, 8).InSlot(SideSlot).At(0f, 6.75f),
        Box(0.6f, 0.6f, 0.4f).At(0f, 7.35f, 1.1f).Around(4).InSlot(StoneSlot),
        Box(2.2f, 1.1f, 0.34f).Paint(Theme.Navy).At(0f, 4.4f));

    /// <summary>
    /// Modelled from its own foot, which BuildMesh sets on the keep. The gun's ball reaches down to
    /// 7.4, below the ring at 7.5, so it sits in the mount without a gap.
    /// </summary>
    private static Shape MountShape() => Merge(
        Cylinder(2.3f, 1.1f, 12, 0.15f).Standing().Paint(Iron),
        Cylinder(2f, 0.5f, 12).Paint(Theme.Yellow).At(0f, 1.3f),
        Cone(1.9f, 1f, 1.5f, 12).Paint(Iron).At(0f, 2f));

    /// <summary>
    /// The origin is the centre of the ball, so the gun tilts about it. The barrel's outline turns
    /// inwards at the muzzle and runs back to 3.5, which makes the bore hollow.
    /// </summary>
    private static Shape GunShape() => Merge(
        Sphere(1.9f, 12).InSlot(SideSlot),
        Cylinder(0.75f, 3.9f, 8, 0.12f).AlongX().Paint(Theme.Yellow),
        Lathe([(0.95f, 1f), (0.75f, 3.4f), (1.05f, 3.5f), (1.05f, MuzzleZ), (0.62f, MuzzleZ), (0.62f, 3.5f)]).AlongZ().Paint(Iron),
        Cylinder(1.02f, 0.4f).AlongZ().At(0f, 0f, 2.2f));
}
