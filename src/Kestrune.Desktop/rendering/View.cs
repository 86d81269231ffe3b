/*
 * Turns a camera into the axes, clip matrix and bounding planes that painters use for culling,
 * sorting and drawing. Aim must run before anything else is asked, and again after the camera
 * moves, since it copies the place and lens. Shows and Sees then decide what to draw, and DepthOf
 * gives the sorting distance.
 */
namespace Kestrune.Desktop;

/// <summary>A camera's place and lens, worked out once for a picture.</summary>
internal sealed class View
{
    private readonly Plane[] sides = new Plane[6];

    public Vector3 Position { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public Camera Camera { get; private set; } = null!;

    public Lighting Lighting { get; private set; } = Lighting.Day;

    public Matrix4x4 ToClip { get; private set; }

    public bool IsUpsideDown { get; private set; }

    /// <param name="upsideDown">For drawing into a texture whose first row is to be its top.</param>
    public void Aim(Camera camera, bool upsideDown = false)
    {
        var node = camera.Node;
        (Camera, Lighting, IsUpsideDown) = (camera, camera.Lighting ?? SceneLighting.Current, upsideDown);
        (Position, Right, Up, Forward) = (node.Position, node.Right, node.Up, node.Forward);

        var size = camera.HalfSizeAt(camera.Near) * 2f;
        var lens = camera.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, camera.Near, camera.Far)
            : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, camera.Near, camera.Far);

        // OpenGL's depth runs from -1, where the lens's runs from 0.
        var toOpenGl = Matrix4x4.CreateScale(1f, upsideDown ? -1f : 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);
        ToClip = Matrix4x4.CreateLookToLeftHanded(Position, Forward, Up) * lens * toOpenGl;

        // Points are row vectors, so clip coordinates come from the matrix's columns. Inside means
        // -w <= x <= w, hence the planes w + x and w - x, whose normals point inwards.
        var columns = Matrix4x4.Transpose(ToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            sides[axis * 2] = new(columns.W + columns.GetRow(axis));
            sides[axis * 2 + 1] = new(columns.W - columns.GetRow(axis));
        }
    }

    /// <summary>
    /// The shift binds first: layer 3 tests the mask's bit of value 8.
    /// </summary>
    public bool Shows(Node node) => (Camera.LayerMask & 1 << node.Layer) != 0;

    public bool Sees(Bounds bounds)
    {
        var (center, half) = (bounds.Center, bounds.Size / 2f);
        foreach (var side in sides)
        {
            // The second term is the box's reach towards the plane. A centre at -3 with reach 2
            // gives -1, wholly outside; reach 4 gives 1 and passes.
            if (Plane.DotCoordinate(side, center) + Vector3.Dot(Vector3.Abs(side.Normal), half) < 0f)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Measured along Forward, not straight to the point, and negative behind the camera.
    /// </summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>The direction in which the camera sees a point.</summary>
    public Vector3 SightTo(Vector3 point) => Camera.IsOrthographic ? Forward : (point - Position).Normalized;
}
