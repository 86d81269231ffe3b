namespace Kestrune.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; a yaw of +90 faces +x.</summary>
public static class RotationExtensions
{
    extension(Quaternion rotation)
    {
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion FromEuler(Vector3 degrees) => Quaternion.FromEuler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians).Normalized;

        /// <summary>The rotation whose +z points along <paramref name="forward"/>, with its +y as near to up as can be.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(a, b);
            if (cosine > -0.999999f)
                return new Quaternion(Vector3.Cross(a, b), 1f + cosine).Normalized;

            return Quaternion.Around(Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.Right : Vector3.Up), 180f);
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Normalized => rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The Euler angles, each in [0, 360).</summary>
        public Vector3 Euler
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                return level > 1e-4f
                    ? new(ToDegrees(pitch), ToDegrees(MathF.Atan2(m.M31, m.M33)), ToDegrees(MathF.Atan2(m.M12, m.M22)))
                    : new(ToDegrees(pitch), ToDegrees(MathF.Atan2(-m.M13, m.M11)), 0f);
            }
        }

        /// <summary>The angle to another rotation, in degrees.</summary>
        public float AngleTo(Quaternion other) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1f)) * Maths.RadiansToDegrees;
    }

    // Rounding noise just below zero must read as 0, not as 359.9999.
    private static float ToDegrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0f : Maths.Wrap(radians * Maths.RadiansToDegrees, 360f);
}
