namespace Kestrune.Engine;

/// <summary>Where a canvas lies.</summary>
public enum CanvasSpace
{
    /// <summary>Over everything. World positions on it are screen pixels.</summary>
    Screen,

    /// <summary>Fills one camera's view and is drawn after that camera's world; later cameras draw over it.</summary>
    Camera,

    /// <summary>Stands in the world with its node's pose, and is drawn over the world of the last camera that sees its layer.</summary>
    World,
}

/// <summary>The root of a drawn interface. Disabling it hides all that is on it, whose components go on running.</summary>
/// <remarks>A canvas under another takes that one's space, and is only there to have an order and a switch of its own.</remarks>
public sealed class Canvas : UiComponent
{
    public const float Width = 1063f;
    public const float Height = 598f;

    private static readonly List<Canvas> running = [];

    /// <summary>The running canvases by order; of equals, the one shown last is on top.</summary>
    public static IReadOnlyList<Canvas> All => running;

    public static Vector2 Size => new(Width, Height);

    public CanvasSpace Space { get => Outer?.Space ?? field; init; }

    /// <summary>The camera of a camera canvas; with none it takes the main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far a camera canvas lies in front of its camera.</summary>
    public float Distance { get; set; } = 10f;

    /// <summary>Among the canvases of one camera, or of the screen, a higher order is drawn on top.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            if (running.Remove(this))
                Enlist();
        }
    }

    /// <summary>The camera through which it is seen; none for a screen canvas.</summary>
    public Camera? Viewer => Outer is { } outer ? outer.Viewer : Space switch
    {
        CanvasSpace.Screen => null,
        CanvasSpace.Camera => Camera ?? Camera.Main,
        _ => LastCameraSeeing(Node.Layer),
    };

    public bool IsShown => IsRunning && (Outer?.IsShown ?? (Space == CanvasSpace.Screen || Viewer is { IsRunning: true }));

    private Canvas? Outer => Node?.Parent?.FindAbove<Canvas>();

    public static Vector2 ToScreen(Vector3 worldPoint, Camera? viewer) => (viewer?.WorldToScreen(worldPoint) ?? worldPoint).XY;

    /// <summary>The world point under a screen point, on the plane of a node.</summary>
    public static Vector3 ToWorld(Vector2 screenPoint, Camera? viewer, Node plane)
    {
        if (viewer is null)
            return screenPoint.WithZ(plane.Position.Z);
        var near = viewer.ScreenToWorld(screenPoint.WithZ(1f));
        var ray = viewer.ScreenToWorld(screenPoint.WithZ(2f)) - near;
        return near + ray * (Vector3.Dot(plane.Position - near, plane.Forward) / Vector3.Dot(ray, plane.Forward));
    }

    /// <summary>Puts a screen or camera canvas where it fills the view.</summary>
    public void FitToView()
    {
        if (Space == CanvasSpace.World || Outer is not null)
            return;
        var (position, rotation, scale) = ((Screen.Size / 2f).WithZ(), Quaternion.Identity, Screen.Width / Width);
        if (Space == CanvasSpace.Camera)
        {
            if (Viewer is not { Node: { } eye } viewer)
                return;
            position = eye.Position + eye.Forward * Distance;
            rotation = eye.Rotation;
            scale = 2f * viewer.HalfSizeAt(Distance).X / Width;
        }

        if (Node.Position != position || Node.Rotation != rotation || Node.WorldScale.X != scale)
            (Node.Position, Node.Rotation, Node.WorldScale) = (position, rotation, new Vector3(scale));
    }

    internal override void OnAttach()
    {
        base.OnAttach();
        if (Space != CanvasSpace.World && Outer is null)
            Rect.Size = Size;
        if (Space == CanvasSpace.Screen)
            FitToView();
    }

    protected internal override void OnAncestryChanged()
    {
        // A screen canvas that is put under another gives up the pose that fitted it to the screen.
        if (Outer is not null && Node.LocalScale.X == Screen.Width / Width)
            (Node.LocalScale, Rect.AnchoredPosition) = (Vector3.One, Vector2.Zero);
    }

    protected internal override void OnEnable()
    {
        FitToView();
        Enlist();
    }

    protected internal override void OnLateFrame() => FitToView();

    protected internal override void OnDisable() => running.Remove(this);

    private static Camera? LastCameraSeeing(int layer)
    {
        for (var i = Camera.All.Count - 1; i >= 0; i--)
        {
            if (Camera.All[i].Target is null && (Camera.All[i].LayerMask & 1 << layer) != 0)
                return Camera.All[i];
        }

        return null;
    }

    private void Enlist() => running.Insert(running.FindLastIndex(other => other.Order <= Order) + 1, this);
}
