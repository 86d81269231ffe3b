namespace Kestrune.Engine;

/// <summary>What a camera draws behind the world.</summary>
public enum Backdrop
{
    /// <summary>The gradient of its lighting's sky.</summary>
    Sky,

    /// <summary>Its <see cref="Camera.BackdropColor"/>.</summary>
    Color,

    /// <summary>Nothing: what was drawn before shows through.</summary>
    None,
}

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

    public Backdrop Backdrop { get; set; }

    public Color BackdropColor { get; set; } = Color.Black;

    /// <summary>Light of its own, in place of <see cref="SceneLighting.Current"/>.</summary>
    public Lighting? Lighting { get; set; }

    /// <summary>Puts its picture inside the interface, over the screen canvases up to this order. Unset, it lies behind them all.</summary>
    public int? OverCanvasOrder { get; set; }

    /// <summary>A sprite that it draws into, instead of the screen.</summary>
    public CameraSprite? Target { get; set; }

    public Rect ScreenArea => new(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);

    public float Aspect => Target is { Size: var size } ? size.X / size.Y : ScreenArea.Width / ScreenArea.Height;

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
