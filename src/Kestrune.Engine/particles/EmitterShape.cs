namespace Kestrune.Engine;

/// <summary>Where particles are born and which way they set off, in their emitter's own space.</summary>
public sealed class EmitterShape
{
    private readonly Func<(Vector3 Place, Vector3 Heading)> draw;

    private EmitterShape(Func<(Vector3, Vector3)> draw) => this.draw = draw;

    /// <summary>From one point, in all directions.</summary>
    public static EmitterShape Point { get; } = Sphere(0f);

    /// <summary>From anywhere in a ball, outwards.</summary>
    public static EmitterShape Sphere(float radius) => Cone(Vector3.Up, 180f, radius);

    /// <summary>Within an angle of a direction, from up to <paramref name="radius"/> along the way.</summary>
    public static EmitterShape Cone(Vector3 direction, float halfAngleDegrees, float radius = 0f)
    {
        var aim = Quaternion.Between(Vector3.Forward, direction);
        return new(() =>
        {
            var heading = aim * AroundForward(halfAngleDegrees);
            return (heading * radius * MathF.Cbrt(Spread.Fraction), heading);
        });
    }

    /// <summary>From the rim of a circle about an axis, outwards in its plane.</summary>
    public static EmitterShape Ring(Vector3 axis, float radius)
    {
        var aim = Quaternion.Between(Vector3.Forward, axis);
        return new(() =>
        {
            var (sine, cosine) = MathF.SinCos(Spread.Fraction * MathF.Tau);
            var heading = aim * new Vector3(cosine, sine, 0f);
            return (heading * radius, heading);
        });
    }

    /// <summary>From anywhere in a box, all one way.</summary>
    public static EmitterShape Box(Vector3 size, Vector3 direction) => new(() =>
        (size * new Vector3(Spread.Fraction - 0.5f, Spread.Fraction - 0.5f, Spread.Fraction - 0.5f), direction.Normalized));

    internal (Vector3 Place, Vector3 Heading) Draw() => draw();

    /// <summary>A direction within an angle of +z, all equally likely.</summary>
    internal static Vector3 AroundForward(float degrees)
    {
        var z = Maths.Lerp(1f, MathF.Cos(degrees * Maths.DegreesToRadians), Spread.Fraction);
        var (sine, cosine) = MathF.SinCos(Spread.Fraction * MathF.Tau);
        return new(new Vector2(cosine, sine) * MathF.Sqrt(MathF.Max(1f - z * z, 0f)), z);
    }
}
