namespace Kestrune.Engine;

/// <summary>Arithmetic on numbers and vectors. Every interpolation clamps its fraction and reaches its end exactly.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => t >= 1f ? to : from + (to - from) * MathF.Max(t, 0f);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1f ? to : from + (to - from) * MathF.Max(t, 0f);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1f ? to : from + (to - from) * MathF.Max(t, 0f);

    public static Color Lerp(Color from, Color to, float t) => t >= 1f ? to : from + (to - from) * MathF.Max(t, 0f);

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        t >= 1f ? to.Normalized : Quaternion.Slerp(from, to, MathF.Max(t, 0f)).Normalized;

    /// <summary>Where <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0f ? 0f : wrapped;
    }

    /// <summary>Rises from 0 to <paramref name="length"/> and falls back, again and again, as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Wrap(value, 2f * length) - length);

    /// <summary>The shortest turn between two angles, in degrees within [-180, 180).</summary>
    public static float DeltaAngle(float from, float to) => Wrap(to - from + 180f, 360f) - 180f;

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * RadiansToDegrees;
}
