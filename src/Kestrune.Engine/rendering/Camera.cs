namespace Kestrune.Engine;

/// <summary>A view of the world along its node's +z, drawn into a part of the screen.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> running = [];

    /// <summary>The running cameras, in the order they are drawn.</summary>
    public static IReadOnlyList<Camera> All => running;

    /// <summary>The running camera whose node has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => running.Find(camera => camera.Node.Tag == MainTag);

    /// <summary>Cameras of a higher order are drawn later, on top.</summary>
    public int Order { get; init; }

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    public float HalfHeight { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>The layers it draws, a bit for each.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Its part of the screen, in fractions of it.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    public Rect ScreenArea => new(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);

    public float Aspect => ScreenArea.Width / ScreenArea.Height;

    /// <summary>The screen point of a world point, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Node.Rotation.Inverted * (point - Node.Position);
        var depth = MathF.Abs(seen.Z) < 1e-4f ? 1e-4f : seen.Z;
        return (ScreenArea.Center + seen.XY / HalfSizeAt(depth) * ScreenArea.Size / 2f).WithZ(seen.Z);
    }

    /// <summary>The world point under a screen point, at the distance z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var seen = (point.XY - ScreenArea.Center) / ScreenArea.Size * 2f * HalfSizeAt(point.Z);
        return Node.Position + Node.Rotation * seen.WithZ(point.Z);
    }

    /// <summary>Half the width and height of what the camera sees at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1f) * (IsOrthographic ? HalfHeight : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f));

    protected internal override void OnEnable() => running.Insert(running.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected internal override void OnDisable() => running.Remove(this);
}
