namespace Kestrune.Content;

public static partial class Shapes
{
    private const int UsualSides = 10;

    /// <summary>A profile of (radius, y) points, spun about y and closed at both ends. It may double back, as into a muzzle.</summary>
    public static Shape Lathe(IEnumerable<(float Radius, float Y)> profile, int sides = UsualSides) =>
        Loft([.. profile.Select(point => Circle(point.Radius, point.Y, sides))]);

    public static Shape Cylinder(float radius, float height, int sides = UsualSides, float bevel = 0f)
    {
        var (half, inner) = (height / 2f, MathF.Max(height / 2f - bevel, 0f));
        var cylinder = Lathe([(radius - bevel, -half), (radius, -inner), (radius, inner), (radius - bevel, half)], sides);
        return WithBevels(cylinder, face => MathF.Abs(face.Normal.Y) is > 0.1f and < 0.95f);
    }

    public static Shape Cone(float radius, float height, float topRadius = 0f, int sides = UsualSides) =>
        Lathe([(radius, -height / 2f), (topRadius, height / 2f)], sides);

    /// <summary>A hollow cylinder: a rim, a collar, a chimney.</summary>
    public static Shape Pipe(float radius, float innerRadius, float height, int sides = UsualSides) =>
        Hoop([(radius, -height / 2f), (radius, height / 2f), (innerRadius, height / 2f), (innerRadius, -height / 2f)], sides);

    /// <summary>A round bar bent into a level circle: a tyre, a hoop, a coil.</summary>
    public static Shape Ring(float radius, float thickness, int sides = 14, int barSides = 6) =>
        Hoop([.. Arc(radius, 0f, thickness / 2f, 0f, 360f, barSides).SkipLast(1)], sides);

    public static Shape Sphere(float radius, int sides = UsualSides) => Lathe(Arc(0f, 0f, radius, -90f, 90f, (sides + 2) / 2), sides);

    /// <summary>The upper half of a sphere, standing on y = 0.</summary>
    public static Shape Dome(float radius, int sides = UsualSides) => Lathe(Arc(0f, 0f, radius, 0f, 90f, (sides + 3) / 4), sides);

    /// <summary>A ball of even triangles: 20 of them, or 80 at detail 1, or 320 at detail 2.</summary>
    public static Shape Gem(float radius, int detail = 0)
    {
        var (y, across) = (1f / MathF.Sqrt(5f), 2f / MathF.Sqrt(5f));
        var (lower, upper) = (Circle(across, -y, 5), Array.ConvertAll(Circle(across, -y, 5), point => -point));
        var faces = Enumerable.Range(0, 5).SelectMany(i => new[]
        {
            Face.Through(Vector3.Down, lower[i], lower[(i + 1) % 5]),
            Face.Through(Vector3.Up, upper[i], upper[(i + 1) % 5]),
            Face.Through(upper[(i + 3) % 5], lower[i], lower[(i + 1) % 5]),
            Face.Through(lower[(i + 3) % 5], upper[i], upper[(i + 1) % 5]),
        }).Select(face => Vector3.Dot(face.Normal, face.Center) < 0f ? face.Reversed() : face);

        for (var round = 0; round < detail; round++)
            faces = faces.SelectMany(Quarter);
        return new Shape(faces).Scale(radius);
    }

    /// <summary>A lumpy <see cref="Gem"/>, different for each seed: a boulder, a tree's crown, a cloud.</summary>
    public static Shape Rock(float radius, int seed = 0, int detail = 0, float roughness = 0.22f) => Gem(1f, detail)
        .Turn(seed * 47f, seed * 101f)
        .Roughen(roughness / (1f + detail), seed)
        .Scale(radius)
        .Speckle(seed: seed);

    /// <summary>The radius of the ball that a <see cref="Rock"/> always fills, however its corners were shifted.</summary>
    public static float RockCore(float radius, int detail = 0, float roughness = 0.22f)
    {
        // How near its centre the faces of a gem come, at each detail, before any shift; a corner moves along each axis on its own.
        ReadOnlySpan<float> nearest = [0.79f, 0.94f, 0.98f];
        return radius * (nearest[Math.Min(detail, nearest.Length - 1)] - MathF.Sqrt(3f) * roughness / (1f + detail));
    }

    /// <summary>A round bar along a path of (x, y, z) points: a hose, a rail, a branch.</summary>
    public static Shape Tube(IEnumerable<(float X, float Y, float Z)> path, float radius, int sides = 6, float? endRadius = null)
    {
        Vector3[] points = [.. path.Select(point => new Vector3(point.X, point.Y, point.Z))];
        var (turn, heading) = (Quaternion.Identity, Vector3.Up);
        List<Vector3[]> sections = [];
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            var onward = (point - points[Math.Max(i - 1, 0)]).Normalized + (points[Math.Min(i + 1, points.Length - 1)] - point).Normalized;
            (turn, heading) = (Quaternion.Between(heading, onward) * turn, onward);
            var circle = Circle(Maths.Lerp(radius, endRadius ?? radius, i / (points.Length - 1f)), 0f, sides);
            sections.Add(Array.ConvertAll(circle, corner => point + turn * corner));
        }

        return Loft(sections);
    }

    /// <summary>An open sheet of facets whose height is a function of x and z: hills, dunes, a sea.</summary>
    public static Shape Terrain(float width, float depth, float cellSize, Func<float, float, float> heightAt)
    {
        var (columns, rows) = ((int)MathF.Ceiling(width / cellSize), (int)MathF.Ceiling(depth / cellSize));
        return new(
            from x in Enumerable.Range(0, columns)
            from z in Enumerable.Range(0, rows)
            let cell = new[] { Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1), Corner(x + 1, z) }
            from half in Enumerable.Range(0, 2)
            let first = (x + z) % 2 + half * 2
            select Face.Through(cell[first], cell[(first + 1) % 4], cell[(first + 2) % 4]));

        Vector3 Corner(int column, int row)
        {
            var (x, z) = (width * (column / (float)columns - 0.5f), depth * (row / (float)rows - 0.5f));
            return new(x, heightAt(x, z), z);
        }
    }

    /// <remarks>A flat side, not a corner, looks at the camera, so that four sides make an upright square.</remarks>
    private static Vector3[] Circle(float radius, float y, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Quaternion.FromEuler(0f, 360f * (i + 0.5f) / sides, 0f) * new Vector3(0f, y, -radius))];

    private static Shape Hoop((float Radius, float Y)[] loop, int sides) =>
        Outward(Skin([.. loop.Append(loop[0]).Select(point => Circle(point.Radius, point.Y, sides))]));

    private static Face[] Quarter(Face triangle)
    {
        var (a, b, c) = (triangle.Corners[0], triangle.Corners[1], triangle.Corners[2]);
        var (ab, bc, ca) = ((a + b).Normalized, (b + c).Normalized, (c + a).Normalized);
        return [Face.Through(a, ab, ca), Face.Through(b, bc, ab), Face.Through(c, ca, bc), Face.Through(ab, bc, ca)];
    }
}
