namespace Kestrune.Harness;

/// <summary>Brings the battle camera to either end of its travel, as a player who drives to the end would.</summary>
public static class CameraEnds
{
    public const float RestSeconds = 5f;

    private const float Sky = 40f;

    /// <summary>Puts the local tank on whatever stands at a limit marker, 0 for the left and 1 for the right, inside a client.</summary>
    /// <remarks>Step <see cref="RestSeconds"/> after it, and the camera stands as far toward that end as it goes.</remarks>
    public static void ParkAt(int end)
    {
        var x = FollowCamera.Instance.m_trPos[end]!.Position.X;
        var above = new Vector3(x, Sky, GameMgr.PlaneZ);
        var ground = Physics.CastRay(above, Vector3.Down, out var hit, 2f * Sky, Tank.SolidLayers) ? hit.Point.Y : 0f;
        GameMgr.MyTank!.Node.Position = new(x, ground + 1f, GameMgr.PlaneZ);
        FollowCamera.Instance.MoveAvailable(true);
    }
}
