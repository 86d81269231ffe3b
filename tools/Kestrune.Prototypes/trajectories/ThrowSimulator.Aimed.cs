namespace Kestrune.Prototypes;

// Throws that are worked out to land on a target.
public sealed partial class ThrowSimulator
{
    private const float MarkerSeconds = 0.2f;
    private const float PreviewSeconds = 3f;

    /// <summary>The velocity that reaches a target from a launch angle in degrees.</summary>
    public static Vector3 GetVelocity(Vector3 currentPos, Vector3 targetPos, float initialAngle)
    {
        var across = (targetPos - currentPos) with { Y = 0f };
        var (distance, slope) = (across.Length(), MathF.Tan(initialAngle * Maths.DegreesToRadians));
        var speed = MathF.Sqrt(Physics.Gravity.Length() * distance * distance / 2f / (currentPos.Y - targetPos.Y + distance * slope));
        return (across.Normalized + Vector3.Up * slope) * speed;
    }

    public static void Complte() => Log.Info("도착");

    /// <summary>Marks a path over an apex no lower than either end, and a while later moves the bullet along it.</summary>
    public void Shoot(Node bullet, Vector3 startPos, Vector3 endPos, float g, float max_height, Action onComplete)
    {
        bullet.Position = startPos;
        var ty = MathF.Sqrt(2f * g * (max_height - startPos.Y));
        var dat = (ty + MathF.Sqrt(2f * g * (max_height - endPos.Y))) / g;
        Log.Info($" 도착시간={dat}");
        Stop(nameof(ShootImpl));
        Run(ShootImpl(bullet, new Flight(startPos, ((endPos - startPos) / dat) with { Y = ty }, g, dat), onComplete));
    }

    private Steps ShootImpl(Node bullet, Flight flight, Action onComplete)
    {
        var shown = (int)MathF.Ceiling(flight.Seconds / MarkerSeconds);
        foreach (var (index, marker) in m_obj.Index())
        {
            flight.Pose(marker, (index + 1) * MarkerSeconds);
            marker.SetActive(index < shown);
        }

        yield return Wait.Seconds(PreviewSeconds);
        yield return Wait.For(Over.Seconds(flight.Seconds, t => flight.Pose(bullet, t * flight.Seconds)));
        onComplete();
    }

    private readonly record struct Flight(Vector3 Start, Vector3 Velocity, float Gravity, float Seconds)
    {
        public void Pose(Node node, float time)
        {
            var speedGained = Vector3.Down * (Gravity * time);
            Place(node, Start + (Velocity + speedGained / 2f) * time, Velocity + speedGained);
        }
    }
}
