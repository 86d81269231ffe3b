namespace Kestrune.Content;

/// <summary>Cuts a polygon, which may be concave, into triangles by clipping its ears.</summary>
internal static class Triangulation
{
    /// <summary>Three indices into <paramref name="corners"/> for each triangle.</summary>
    public static List<int> Of(Vector3[] corners, Vector3 normal)
    {
        var left = Enumerable.Range(0, corners.Length).ToList();
        List<int> triangles = [];
        var (at, triesLeft) = (1, left.Count);
        while (left.Count >= 3)
        {
            at %= left.Count;
            var (before, tip, after) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

            // An outline that crosses itself may have no ear at all; it is cut anyway.
            if (left.Count > 3 && triesLeft-- > 0 && !IsEar(corners[before], corners[tip], corners[after]))
            {
                at++;
                continue;
            }

            triangles.AddRange(before, tip, after);
            left.RemoveAt(at);
            triesLeft = left.Count;
        }

        return triangles;

        bool IsEar(Vector3 a, Vector3 b, Vector3 c) => Turn(a, b, c) > 0f && !left.Exists(i =>
            corners[i] is var p && p != a && p != b && p != c && Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f);

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);
    }
}
