namespace Kestrune.Net;

/// <summary>A rotation in 32 bits: which component is largest, and ten bits for each of the other three, from which it follows.</summary>
internal static class PackedRotation
{
    private const int Bits = 10;
    private const uint Mask = (1 << Bits) - 1;

    /// <summary>Steps either side of zero, so that zero itself is exact.</summary>
    private const int Steps = (1 << (Bits - 1)) - 1;

    /// <summary>No component but the largest can exceed the root of a half.</summary>
    private const float Step = 0.70710678f / Steps;

    public static uint Pack(Quaternion rotation)
    {
        rotation = rotation.Normalized;
        int largest = 0;
        for (int i = 1; i < 4; i++)
        {
            if (MathF.Abs(rotation[i]) > MathF.Abs(rotation[largest]))
                largest = i;
        }

        if (rotation[largest] < 0)
            rotation = -rotation;
        uint packed = (uint)largest;
        for (int i = 0; i < 4; i++)
        {
            if (i != largest)
                packed = (packed << Bits) | (uint)(MathF.Round(rotation[i] / Step) + Steps);
        }

        return packed;
    }

    public static Quaternion Unpack(uint packed)
    {
        int largest = (int)(packed >> (3 * Bits));
        Quaternion rotation = default;
        for (int i = 3; i >= 0; i--)
        {
            if (i == largest)
                continue;
            rotation[i] = ((int)(packed & Mask) - Steps) * Step;
            packed >>= Bits;
        }

        rotation[largest] = MathF.Sqrt(MathF.Max(0, 1 - rotation.LengthSquared()));
        return rotation.Normalized;
    }
}
