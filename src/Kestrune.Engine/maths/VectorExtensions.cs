/*
 * Adds named directions, conversions between two and three dimensions, and length limits that rest
 * on Normalized.
 */
namespace Kestrune.Engine;

/// <summary>The engine's directions (+x right, +y up, +z away from the camera) and normalising that is safe on zero.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// At or below this length a vector has no direction and normalises to zero, which
    /// Quaternion.Facing tests for when forward is parallel to up.
    /// </summary>
    private const float ShortestLength = 1e-6f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        public Vector3 Normalized => vector.Length() is var length and > ShortestLength ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        // Compares squares, so a root is taken only when shortening: (3, 4, 0) with a max of 2 has
        // 25 > 4 and becomes (1.2, 1.6, 0).
        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is var length and > ShortestLength ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z = 0f) => new(vector, z);

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;
    }
}
