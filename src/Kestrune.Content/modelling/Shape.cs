namespace Kestrune.Content;

/// <summary>
/// A low-poly model in the making. Begin with one of <see cref="Shapes"/>, place and paint it, join shapes with +, and end with
/// <see cref="ToMesh"/>. Every step returns a new shape, so any shape can be used again.
/// </summary>
public sealed partial class Shape(IEnumerable<Face> faces)
{
    public static Shape Empty { get; } = new([]);

    public IReadOnlyList<Face> Faces { get; } = [.. faces];

    public Bounds Bounds => Bounds.Of([.. Faces.SelectMany(face => face.Corners)]);

    public static Shape operator +(Shape a, Shape b) => new(a.Faces.Concat(b.Faces));

    /// <summary>Moves it by so much.</summary>
    public Shape At(float x, float y, float z = 0f) => At(new(x, y, z));

    public Shape At(Vector3 offset) => Warp(point => point + offset);

    /// <summary>Moves it up or down until it stands on y = 0.</summary>
    public Shape Standing() => At(0f, -Bounds.Min.Y);

    /// <summary>Turns it about the origin, by Euler angles in degrees.</summary>
    public Shape Turn(float x = 0f, float y = 0f, float z = 0f) => Turn(Quaternion.FromEuler(x, y, z));

    public Shape Turn(Quaternion rotation) => Warp(point => rotation * point);

    /// <summary>Lays an upright shape down with its top toward +x: a wheel's axle.</summary>
    public Shape AlongX() => Turn(z: -90f);

    /// <summary>Lays an upright shape down with its top toward +z: a barrel.</summary>
    public Shape AlongZ() => Turn(x: 90f);

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    /// <summary>Scales it about the origin. A negative factor flips it.</summary>
    public Shape Scale(float x, float y, float z)
    {
        var scaled = Warp(point => point * new Vector3(x, y, z));
        return x * y * z < 0f ? scaled.InsideOut() : scaled;
    }

    /// <summary>Narrows it about the y axis, from full size at its bottom to these factors at its top.</summary>
    public Shape Taper(float x, float z) => WarpByHeight((point, height) => point * Maths.Lerp(Vector3.One, new Vector3(x, 1f, z), height));

    /// <summary>Pushes its top sideways by so much, while its bottom stays.</summary>
    public Shape Lean(float x, float z) => WarpByHeight((point, height) => point + new Vector3(x, 0f, z) * height);

    /// <summary>Shifts each corner by up to <paramref name="distance"/>, breaking the faces into facets without opening any seam.</summary>
    public Shape Roughen(float distance, int seed = 0) => Roughen(new Vector3(distance), seed);

    public Shape Roughen(Vector3 distances, int seed = 0) => new Shape(Faces.SelectMany(face => face.Triangles())).Warp(point =>
        point + distances * new Vector3(Scatter.At(point, seed * 3), Scatter.At(point, seed * 3 + 1), Scatter.At(point, seed * 3 + 2)));

    /// <summary>Moves every corner by a rule of your own.</summary>
    public Shape Warp(Converter<Vector3, Vector3> move) => Each(face => face with { Corners = Array.ConvertAll(face.Corners, move) });

    /// <summary>It and its mirror image across x = 0: left and right of a tank, or both ends of an arena.</summary>
    public Shape MirrorX() => this + Scale(-1f, 1f, 1f);

    public Shape MirrorZ() => this + Scale(1f, 1f, -1f);

    /// <summary>Copies a step apart, centred on where it is.</summary>
    public Shape Row(int count, float x = 0f, float y = 0f, float z = 0f) =>
        Shapes.Many(count, i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    /// <summary>Copies turned evenly about the y axis.</summary>
    public Shape Around(int count) => Shapes.Many(count, i => Turn(y: 360f * i / count));

    public Shape InsideOut() => Each(face => face.Reversed());

    /// <summary>Gives each face a back: for flags and leaves.</summary>
    public Shape TwoSided() => this + InsideOut();

    public Shape Without(Func<Face, bool> unwanted) => new(Faces.Where(face => !unwanted(face)));

    /// <summary>Drops the faces that look away from the battle's camera: for scenery, once it is turned into place.</summary>
    /// <summary>Leaves out the faces that lie wholly within a ball, as they do inside another shape that fills it.</summary>
    public Shape WithoutWithin(Vector3 center, float radius) =>
        Without(face => Array.TrueForAll(face.Corners, corner => Vector3.Distance(corner, center) < radius));

    public Shape WithoutBack() => Without(face => face.Normal.Z > 0.7f);

    private Shape Each(Func<Face, Face> change) => new(Faces.Select(change));

    private Shape WarpByHeight(Func<Vector3, float, Vector3> move)
    {
        var (min, max) = Bounds;
        return Warp(point => move(point, Maths.InverseLerp(min.Y, max.Y, point.Y)));
    }
}
