/*
 * Gives the Catalog plain arenas and spawn points for battles whose numbered templates are still
 * missing. Register goes through the modes, OfferArenas turns a mode into its arena numbers, and
 * Offer adds a builder where the path is free. Run it after the other registrations, since a path
 * already taken is left alone.
 */
namespace Kestrune.Content;

/// <summary>Bare templates for what a battle asks for and nothing has registered yet. To be deleted with the last of them.</summary>
internal static class StandIns
{
    public static void Register()
    {
        foreach (var mode in GameMode.Offered.Append(GameMode.TwoVsTwo))
            OfferArenas(mode);
    }

    private static void OfferArenas(int mode)
    {
        var (first, count) = StartDraw.ArenasOf(mode);
        // Arena numbers are one above the drawn indices: first 4 and count 3 give bg5, bg6 and
        // bg7.
        foreach (var number in Enumerable.Range(first + 1, count))
        {
            Offer($"BG/bg{number}", Arena);
            Offer($"respawn/respawn{number}", SpawnPoints);
        }
    }

    private static Node Arena()
    {
        var arena = new Node("arena").Add(new NetObject()).Node;
        // At y -2 and 10 high, the ground has its top at y 3. The respawn markers at y 5 and the
        // spawn points at y 4 must stay above that.
        var ground = arena.AddChild("Chunk", new(0f, -2f, GameMgr.PlaneZ));
        (ground.Layer, ground.Tag) = (Layers.Land, Tags.Land);
        ground.Add(new BoxCollider { Size = new(120f, 10f, 8f) });
        ground.Add(new MeshRenderer { Mesh = Shapes.Box(120f, 10f, 8f).Paint(0x8A6B45).ToMesh() });
        arena.AddChild("left limit", new(-55f, -4f, GameMgr.PlaneZ)).Tag = Tags.LimitCamStart;
        arena.AddChild("right limit", new(55f, -4f, GameMgr.PlaneZ)).Tag = Tags.LimitCamEnd;
        arena.AddChild("left respawn", new(-45f, 5f, GameMgr.PlaneZ)).Tag = Tags.RespawnLeft;
        arena.AddChild("right respawn", new(45f, 5f, GameMgr.PlaneZ)).Tag = Tags.RespawnRight;
        return arena;
    }

    private static Node SpawnPoints()
    {
        var points = new Node("respawn");
        // Seats 0, 1 and 2 stand at x -40, -24 and -8.
        for (var seat = 0; seat < Global.MAX_PLAYER; seat++)
            points.AddChild("point", new(-40f + 16f * seat, 4f, GameMgr.PlaneZ));
        return points;
    }

    private static void Offer(string path, Func<Node> build)
    {
        if (!Catalog.Paths<Template>().Contains(path))
            Catalog.AddTemplate(path, build);
    }
}
