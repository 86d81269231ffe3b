namespace Kestrune.Content;

/// <summary>Variety for models that is the same on every run and every machine, and leaves the game's dice alone.</summary>
public static class Scatter
{
    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/> that depends only on the seed and the salt.</summary>
    public static float Between(float min, float max, int seed, int salt = 0) =>
        Maths.Lerp(min, max, (Mix(Mix((uint)seed) + (uint)salt) >> 8) / (float)(1 << 24));

    /// <summary>A number from -1 to 1 for a place, the same for all faces that meet there.</summary>
    internal static float At(Vector3 point, int salt)
    {
        var cell = Vector3.Round(point * 97.3f);
        return Between(-1f, 1f, (int)Mix(Mix(Mix((uint)(int)cell.X) + (uint)(int)cell.Y) + (uint)(int)cell.Z), salt);
    }

    private static uint Mix(uint bits)
    {
        for (var round = 0; round < 3; round++)
            bits = (bits ^ bits >> 15) * 0x9E3779B1 + 1;
        return bits;
    }
}
