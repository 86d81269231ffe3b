/*
 * Builds an arena in a sandbox for each pair of mode and arena number and measures it with casts
 * from above. EveryArena supplies the pairs; the test puts the arena on the stage, reads its spawn
 * points and hands over to the assertion helpers. The helpers read the current stage, so they work
 * only once the arena stands there. Three probes feed them: TopAt gives the first land surface,
 * RoadAt looks through platforms and hideout roofs, and IsPit asks whether a column has solid
 * ground at any height.
 */
namespace Kestrune.Game.Tests;

/// <summary>Surveys every arena as it stands in a battle, with casts from above.</summary>
public class ArenaTests
{
    private const int TriangleBudget = 40_000;
    /// <summary>
    /// Casts start at this height and run twice as far, from 40 down to -40; -Sky is also the
    /// answer for a column without ground.
    /// </summary>
    private const float Sky = 40f;

    /// <summary>More than this between two columns a unit apart is no slope a tank climbs.</summary>
    private const float LedgeStep = 1.2f;

    private const float HighestLedge = 10f;

    /// <summary>
    /// Half extents, so the whole box is 3.6 long and 2.4 high and deep.
    /// </summary>
    private static readonly Vector3 tankHalfSize = new(1.8f, 1.2f, 1.2f);
    private static readonly int land = Layers.Mask(Layers.Land);
    private static readonly int obstacles = Layers.Mask(Layers.Land, Layers.Object, Layers.Door);

    /// <summary>
    /// Looked up afresh on each use, because each case builds another arena.
    /// </summary>
    private static float LeftLimit => Stage.FindTagged(Tags.LimitCamStart)!.Position.X;

    private static float RightLimit => Stage.FindTagged(Tags.LimitCamEnd)!.Position.X;

    private static float Middle => (LeftLimit + RightLimit) / 2f;

    /// <summary>Each mode with each arena that it draws from.</summary>
    public static TheoryData<int, int> EveryArena
    {
        get
        {
            var table = new TheoryData<int, int>();
            // Range takes a count, so the added 1 brings in Defence itself. An arena that serves
            // several modes comes up once for each, as some checks depend on the mode.
            foreach (var mode in Enumerable.Range(GameMode.Duel, GameMode.Defence - GameMode.Duel + 1))
            {
                foreach (var number in BattleSetup.ArenasOf(mode))
                    table.Add(mode, number);
            }

            return table;
        }
    }

    [Theory]
    [MemberData(nameof(EveryArena))]
    public void EveryArenaIsFairPassableAndWithinBudget(int mode, int number) => Sandbox.Run(() =>
    {
        Catalog.Instantiate($"BG/bg{number}");
        // The order of the points counts: the first three are held to be the left side further
        // down.
        var spawns = Catalog.Template($"respawn/respawn{number}").Build().Children.Select(point => point.Position).ToArray();

        // Camps cannot start without a battle around them.
        Stage.FindAll<BaseCamp>().ForEach(camp => camp.Enabled = false);
        Frames.Seconds(0.1f);

        Assert.Equal(Global.MAX_PLAYER, spawns.Length);
        Assert.All(spawns, spawn => AssertRoomForATank(number, spawn));
        if (GameMode.HasRespawn(mode))
        {
            // Covers each seat of both sides. The query is deferred, so every use below works the
            // places out again.
            var places = from isLeft in (bool[])[true, false]
                         from slot in Enumerable.Range(0, Seats.PerSide)
                         select Tank.RespawnPlace(Stage.FindTagged(isLeft ? Tags.RespawnLeft : Tags.RespawnRight)!.Position, isLeft, slot);
            Assert.All(places, place => AssertRoomForATank(number, place));
            // Distinct compares the vectors exactly, so places that are merely close together
            // pass.
            Assert.True(places.Distinct().Count() == places.Count(), $"{number} brings team mates back in one place: {string.Join(", ", places)}.");
        }

        Assert.True(spawns[..3].All(spawn => spawn.X < Middle) && spawns[3..].All(spawn => spawn.X > Middle), $"{number} mixes the sides.");
        if (mode == GameMode.Duel)
            Assert.True(spawns.Max(spawn => spawn.Y) - spawns.Min(spawn => spawn.Y) < 0.3f, $"{number} gives a duellist the high ground.");
        if (mode == GameMode.Capture)
            Assert.Equal(Middle, Stage.Find<Elevator>()!.Node.Position.X, 0.1f);

        AssertMirrored(number);
        // TopAt gives -40 where there is no ground, so a pit at either column fails.
        if (mode == GameMode.ThreeVsThree)
            Assert.All([LeftLimit + 30f, RightLimit - 10f], x => Assert.True(TopAt(x) > 0f, $"{number} drops tanks in a pit."));

        AssertPitsHaveZones(number);
        AssertLedgesHaveZones(number);
        AssertLevelAtTheWalls(number);
        // Three indices make a triangle. A mesh counts once for each renderer that shows it, even
        // when several share it.
        Assert.InRange(Renderer.All.OfType<MeshRenderer>().Sum(model => model.Mesh.Indices.Length / 3), 0, TriangleBudget);
    });

    private static void AssertRoomForATank(int number, Vector3 spawn)
    {
        Assert.Equal(GameMgr.PlaneZ, spawn.Z);
        Assert.InRange(spawn.X, LeftLimit, RightLimit);
        // The ball starts 1 above the spawn and its centre travels 4, so ground may lie about 3
        // below at most.
        Assert.True(Physics.CastSphere(spawn + Vector3.Up, 0.2f, Vector3.Down, out _, 4f, land), $"{number} has no ground under {spawn}.");
        // With its centre 1.6 up and a half height of 1.2, the box spans 0.4 to 2.8 above the
        // spawn, so the floor itself does not count as a blocker.
        var blocker = Physics.FirstInBox(spawn + Vector3.Up * 1.6f, tankHalfSize, Quaternion.Identity, obstacles);
        Assert.True(blocker is null, $"{number} has {blocker?.Node.Name} in the way at {spawn}.");
    }

    /// <summary>
    /// The opposite of x is 2 * Middle - x: with limits at 0 and 100, column 10.37 is held against
    /// 89.63. Two columns without ground both give -40 and agree.
    /// </summary>
    private static void AssertMirrored(int number) => Assert.All(Columns(), x =>
        Assert.True(MathF.Abs(TopAt(x) - TopAt(2f * Middle - x)) < 0.1f, $"{number} is {TopAt(x)} high at {x}, but not opposite."));

    private static void AssertPitsHaveZones(int number)
    {
        var jumps = Stage.FindAll<AI_ColliginSystem>().FindAll(zone => zone.m_bJump);
        // Pairs each column with its right neighbour; a brink lies where just one of the two is a
        // pit.
        foreach (var (x, _) in Columns().Zip(Columns().Skip(1)).Where(pair => IsPit(pair.First) != IsPit(pair.Second)))
            Assert.True(jumps.Exists(zone => MathF.Abs(zone.Node.Position.X - x) < 3f), $"{number} has a brink but no jump zone at {x}.");
    }

    /// <summary>A step that is too steep to drive up, but low enough to jump, needs a zone that has drivers jump it.</summary>
    private static void AssertLedgesHaveZones(int number)
    {
        var jumps = Stage.FindAll<AI_ColliginSystem>().FindAll(zone => zone.m_bJump);
        foreach (var (x, next) in Columns().Zip(Columns().Skip(1)))
        {
            var (here, there) = (RoadAt(x), RoadAt(next));
            // Roads at 0 and 1.5 need a zone, while 0 and 0.8 make a slope. A column without road
            // gives -40 and is left to the check for pits.
            if (MathF.Abs(there - here) is > LedgeStep and <= HighestLedge && MathF.Min(here, there) > -Sky)
                Assert.True(jumps.Exists(zone => MathF.Abs(zone.Node.Position.X - x) < 4f), $"{number} has a ledge but no jump zone at {x}.");
        }
    }

    /// <summary>The height of what tanks drive on: no one-way platform above it, nor the roof of a hideout.</summary>
    private static float RoadAt(float x)
    {
        var from = new Vector3(x, Sky, GameMgr.PlaneZ);
        // Each platform or roof that is hit moves the start beneath it: with a platform at 8 over
        // a road at 2, the second cast starts at 7.95 and returns 2.
        while (Physics.CastRay(from, Vector3.Down, out var hit, 2f * Sky, land))
        {
            var node = hit.Collider.Node;
            // OneWay sits on the collider's own node, ColliderHide on the parent of that node.
            if (node.Find<OneWay>() is null && node.Parent?.Find<ColliderHide>() is null)
                return hit.Point.Y;
            from = hit.Point + Vector3.Down * 0.05f;
        }

        return -Sky;
    }

    /// <summary>A bank that rises just inside an end wall is a ledge on which a jumping tank comes to hang against the wall.</summary>
    private static void AssertLevelAtTheWalls(int number)
    {
        var walls = Stage.FindAll<BoxCollider>().FindAll(wall => wall.Node.Name == "end wall");
        Assert.Equal(2, walls.Count);
        foreach (var wall in walls)
        {
            var inward = -MathF.Sign(wall.Node.Position.X - Middle);
            // The side of the wall that faces the arena. For a wall at -50 of width 2, with the
            // middle at 0, inward is 1, the face is at -49, the floor is taken at -45.4 and the
            // samples run from -48.55 to there.
            var face = wall.Node.Position.X + inward * wall.Size.X / 2f;
            var floor = TopAt(face + inward * 2f * tankHalfSize.X);
            foreach (var x in Enumerable.Range(1, 8).Select(step => face + inward * step * tankHalfSize.X / 4f))
                Assert.True(TopAt(x) - floor < 1f, $"{number} rises to {TopAt(x)} at {x}, by its end wall.");
        }
    }

    /// <summary>
    /// Neighbours are exactly one unit apart, which LedgeStep relies on. The 0.37 keeps the columns
    /// between whole units counted from the left limit.
    /// </summary>
    private static IEnumerable<float> Columns() => Enumerable.Range(0, (int)(RightLimit - LeftLimit)).Select(i => LeftLimit + i + 0.37f);

    private static float TopAt(float x) =>
        Physics.CastRay(new(x, Sky, GameMgr.PlaneZ), Vector3.Down, out var hit, 2f * Sky, land) ? hit.Point.Y : -Sky;

    /// <summary>A one-way platform overhead is no floor.</summary>
    private static bool IsPit(float x)
    {
        List<Collider> found = [];
        Physics.OverlapBox(new(x, 0f, GameMgr.PlaneZ), new(0.1f, Sky, 1f), Quaternion.Identity, found, land);
        // An empty list also passes, so a column with no land at all is a pit.
        return found.TrueForAll(collider => collider.Node.Find<OneWay>() is not null);
    }
}
