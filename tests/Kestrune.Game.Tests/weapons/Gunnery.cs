using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

/// <summary>Makes single shells and targets inside a client of a <see cref="Skirmish"/>.</summary>
internal static class Gunnery
{
    public static List<Missile> Shells => Stage.FindAll<Missile>();

    public static Vector3 Above(float x, float height) => new(x, GroundY + height, GameMgr.PlaneZ);

    public static float Lost(int seat) => Seat(seat).m_fMaxHealth - Seat(seat).m_fHealth;

    /// <summary>On the master, makes a seat's shell without any of its kind's pattern.</summary>
    public static Missile Launch(int seat, bool isSkill, Vector3 from, Vector2 velocity)
    {
        var (kind, isLeft) = (Seat(seat).m_iTankType, Seat(seat).m_bLeft);
        var spawn = new ShellSpawn(seat, velocity.WithZ(), isSkill, isLeft, kind, FlySeconds: 0.4f, Shot.Main);
        return spawn.Launch(Tank.GetMissile(kind, isSkill, bSub: false), from, Quaternion.Facing(spawn.Velocity))!;
    }

    /// <summary>Fires a flat shot into a tank's hull, from its left.</summary>
    public static void ShootAt(int victim, int seat, bool isSkill) =>
        Launch(seat, isSkill, Above(Seat(victim).Node.Position.X - 9f, 1.2f), new(30f, 2.5f));

    public static void Drop(int seat, bool isSkill, float x) => Launch(seat, isSkill, Above(x, 5f), new(0f, -10f));
}

/// <summary>A crate that only counts what hits it.</summary>
internal sealed class Dummy : Component, IHit
{
    public List<(float Damage, int Seat)> Hits { get; } = [];

    public static Dummy Placed => Stage.Find<Dummy>()!;

    public static void Place(Vector3 position, string tag = Tags.ItemBox)
    {
        var node = new Node("dummy") { Tag = tag, Layer = Layers.Object, LocalPosition = position };
        node.Add(new BoxCollider { Size = new(2f) });
        node.Add(new Dummy());
        Stage.Add(node);
    }

    public void Hit(float fDamage, float x, int iIndex) => Hits.Add((fDamage, iIndex));
}
