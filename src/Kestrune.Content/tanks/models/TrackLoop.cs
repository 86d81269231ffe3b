using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A wheel seen from the side: how far forward it is, how large, and how far its track is lifted off the ground.</summary>
internal readonly record struct Roller(float Z, float Radius, float Lift = 0f)
{
    public Vector3 Hub => new(0f, Lift + Radius + TrackLoop.Thickness + TrackLoop.CleatHeight, Z);

    public static implicit operator Roller((float Z, float Radius) wheel) => new(wheel.Z, wheel.Radius);

    public static implicit operator Roller((float Z, float Radius, float Lift) wheel) => new(wheel.Z, wheel.Radius, wheel.Lift);
}

/// <summary>A belt pulled tight around some wheels, in the plane x = 0, whose +x side is on show.</summary>
internal sealed class TrackLoop(params Roller[] wheels)
{
    public const float Width = 0.66f;
    public const float Thickness = 0.1f;
    public const float CleatHeight = 0.07f;

    private const int Directions = 12;
    private const float CleatPitch = 0.44f;

    private static readonly Shape cleat = Box(Width + 0.06f, Thickness + CleatHeight, CleatPitch * 0.55f)
        .Taper(1f, 0.7f)
        .Without(face => face.Normal.Y < -0.9f)
        .At(0f, (Thickness + CleatHeight) / 2f)
        .Paint(TankPaint.Tread);

    /// <summary>The belt's inner side, forward along the top, and closed.</summary>
    private readonly (Vector3 Point, Vector3 Outward)[] path = Around(wheels);

    public Roller[] Wheels => wheels;

    /// <summary>The belt, and the dark wall behind the wheels.</summary>
    public Shape Belt() =>
        Loft([.. path.Select(Section)]).Paint(TankPaint.Rubber)
        + Profile(path.SkipLast(1).Select(at => (at.Point.Z, at.Point.Y)), Width / 2f)
            .Without(face => MathF.Abs(face.Normal.X) < 0.9f).At(-Width / 4f, 0f).Paint(TankPaint.Soot);

    /// <param name="phase">How far the cleats have run, from 0 to 1, toward the place of the next.</param>
    public Shape Cleats(float phase)
    {
        var length = path.Zip(path.Skip(1)).Sum(step => Vector3.Distance(step.First.Point, step.Second.Point));
        var count = (int)MathF.Round(length / CleatPitch);
        return Many(count, i => CleatAt((i + phase) * length / count));
    }

    private static (Vector3, Vector3)[] Around(Roller[] wheels)
    {
        List<(Vector3, Vector3)> points = [];
        for (var i = 0; i < Directions; i++)
        {
            // Between two directions the belt may leave one wheel for another, and then touches both.
            var outward = Direction(i);
            foreach (var wheel in new[] { Outermost(Direction(i - 0.02f)), Outermost(Direction(i + 0.02f)) }.Distinct())
                points.Add((wheel.Hub + outward * wheel.Radius, outward));
        }

        return [.. points, points[0]];

        static Vector3 Direction(float step) => Quaternion.FromEuler(360f * step / Directions, 0f, 0f) * Vector3.Up;

        Roller Outermost(Vector3 outward) => wheels.MaxBy(wheel => Vector3.Dot(wheel.Hub, outward) + wheel.Radius);
    }

    private static Vector3[] Section((Vector3 Point, Vector3 Outward) at)
    {
        var (inner, outer, side) = (at.Point, at.Point + at.Outward * Thickness, Vector3.Right * (Width / 2f));
        return [inner - side, inner + side, outer + side, outer - side];
    }

    private Shape CleatAt(float distance)
    {
        var i = 0;
        while (i < path.Length - 2 && distance > Vector3.Distance(path[i].Point, path[i + 1].Point))
            distance -= Vector3.Distance(path[i].Point, path[++i].Point);

        var onward = (path[i + 1].Point - path[i].Point).Normalized;
        return cleat.Turn(x: MathF.Atan2(-onward.Y, onward.Z) / Maths.DegreesToRadians).At(path[i].Point + onward * distance);
    }
}
