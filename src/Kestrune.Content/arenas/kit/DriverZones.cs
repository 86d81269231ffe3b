namespace Kestrune.Content;

/// <summary>Places the zones that get computer drivers, who find no paths, over an arena. Each stands on a point of the ground.</summary>
internal static class DriverZones
{
    private const float Height = 3f;
    private const float Depth = 6f;
    private const float TripWidth = 0.1f;

    /// <summary>A driver takes one zone's hint only one time in three, so a gap needs a row of them.</summary>
    private const int TripsAtGap = 6;

    private const float TripSpacing = 0.3f;

    /// <summary>A jump from here clears the ledge instead of scraping up its face.</summary>
    private const float LedgeRunUp = 2.5f;

    /// <summary>From a wall's face to the middle of a tank that stands against it, which must still be in a zone.</summary>
    private const float WallRunUp = 2f;

    /// <param name="onlyLeft">True or false for the drivers of one side alone.</param>
    public static void AddJumpZone(this Node arena, float x, float y, bool? onlyLeft = null) => AddZone(arena, x, y, TripWidth,
        new() { m_bJump = true, m_bLimitDirect = onlyLeft is not null, m_bLeftZoneAvailable = onlyLeft is true });

    /// <summary>Drivers stand still in it, and stay so until something else moves them.</summary>
    public static void AddStopZone(this Node arena, float x, float y, float width) => AddZone(arena, x, y, width, new() { m_bStop = true });

    /// <summary>Drivers may linger here: a good spot to shoot from, or a jump pad that takes a moment.</summary>
    public static void AddPauseZone(this Node arena, float x, float y, float seconds) =>
        AddZone(arena, x, y, TripWidth, new() { m_bStopRun = true, m_fStopRunDelay = seconds });

    /// <summary>Has drivers jump at both brinks of a gap.</summary>
    public static void AddGapZones(this Node arena, Vector2 leftBrink, Vector2 rightBrink)
    {
        for (var trip = 0; trip < TripsAtGap; trip++)
        {
            arena.AddJumpZone(leftBrink.X + trip * TripSpacing, leftBrink.Y);
            arena.AddJumpZone(rightBrink.X - trip * TripSpacing, rightBrink.Y);
        }
    }

    /// <summary>
    /// Has drivers jump a rising wall from either side while it stands. The zones belong to the wall, so they sink with it
    /// and leave drivers alone while it is down.
    /// </summary>
    /// <param name="wall">The moving part, whose local origin is the middle of its foot when it stands.</param>
    public static void AddClimbZones(this Node wall, float halfWidth)
    {
        for (var trip = 0; trip < TripsAtGap; trip++)
        {
            foreach (var side in PlayStrip.Sides)
                AddZone(wall, new(side * (halfWidth + WallRunUp + trip * TripSpacing), 0f, 0f), TripWidth, new() { m_bJump = true });
        }
    }

    /// <summary>Has drivers jump at the foot of each cliff of a line that is low enough to be jumped.</summary>
    public static void AddLedgeZones(this Node arena, GroundLine line, float highest = 6f)
    {
        foreach (var (from, to) in line.Segments.Where(part => GroundLine.IsCliff(part.From, part.To)))
        {
            var x = from.Y < to.Y ? from.X - LedgeRunUp : to.X + LedgeRunUp;
            if (MathF.Abs(to.Y - from.Y) <= highest)
                arena.AddJumpZone(x, line.HeightAt(x));
        }
    }

    private static void AddZone(Node arena, float x, float y, float width, AI_ColliginSystem rule) =>
        AddZone(arena, new(x, y, GameMgr.PlaneZ), width, rule);

    /// <param name="foot">Where the zone meets the ground, in its parent's space.</param>
    private static void AddZone(Node parent, Vector3 foot, float width, AI_ColliginSystem rule)
    {
        var zone = parent.AddChild("driver zone", foot + Vector3.Up * (Height / 2f));
        zone.Layer = Layers.ObjectWithTank;
        zone.Add(new BoxCollider { Size = new(width, Height, Depth), IsTrigger = true });
        zone.Add(rule);
    }
}
