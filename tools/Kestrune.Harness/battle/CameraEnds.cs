namespace Kestrune.Harness;

/// <summary>Brings the battle camera to either end of its travel, as a player who drives to the end would.</summary>
public static class CameraEnds
{
    private const float RestSeconds = 5f;

    private const float Sky = 40f;

    /// <summary>
    /// Puts the player's tank on whatever stands at a limit marker, 0 for the left and 1 for the right, and lets the camera
    /// come to rest as far toward that end as it goes.
    /// </summary>
    public static void Visit(SimulatedPlayer player, int end)
    {
        player.Do(() => ParkAt(end));
        player.Party.Seconds(RestSeconds);
    }

    private static void ParkAt(int end)
    {
        var x = FollowCamera.Instance.m_trPos[end]!.Position.X;
        var above = new Vector3(x, Sky, GameMgr.PlaneZ);
        var ground = Physics.CastRay(above, Vector3.Down, out var hit, 2f * Sky, Tank.SolidLayers) ? hit.Point.Y : 0f;
        GameMgr.MyTank!.Node.Position = new(x, ground + 1f, GameMgr.PlaneZ);
        FollowCamera.Instance.MoveAvailable(true);
    }
}
