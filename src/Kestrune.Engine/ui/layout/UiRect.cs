namespace Kestrune.Engine;

/// <summary>A node's rectangle, hung between two anchors in its parent's rectangle. The node's origin is its pivot.</summary>
/// <remarks>
/// The node's local position and <see cref="AnchoredPosition"/> are two views of one value: write either. Changing anchors,
/// pivot or size keeps the anchored position. Layout is immediate, on the stage or off it.
/// </remarks>
public sealed class UiRect : Component
{
    private static readonly Vector2 middle = new(0.5f);

    private Vector2 anchorPoint;
    private Vector2 anchorSpan;

    /// <summary>The lower left anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = middle;

    /// <summary>Where the node's origin lies, in fractions of this rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = middle;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => anchorSpan + ExtraSize;
        set => ExtraSize = value - anchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => ExtraSize = ExtraSize with { X = value - anchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => ExtraSize = ExtraSize with { Y = value - anchorSpan.Y };
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.XY - anchorPoint;
        set => Node.LocalPosition = (anchorPoint + value).WithZ(Node.LocalPosition.Z);
    }

    public Vector3 AnchoredPosition3D
    {
        get => AnchoredPosition.WithZ(Node.LocalPosition.Z);
        set => Node.LocalPosition = value + anchorPoint.WithZ();
    }

    /// <summary>The lower left corner's offset from the lower left anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 LowerOffset
    {
        get => AnchoredPosition - ExtraSize * Pivot;
        set => SetOffsets(value, UpperOffset);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 UpperOffset
    {
        get => AnchoredPosition + ExtraSize * (Vector2.One - Pivot);
        set => SetOffsets(LowerOffset, value);
    }

    /// <summary>The rectangle in its node's own space.</summary>
    public Rect Area => new(-Pivot * Size, Size);

    /// <summary>The upright rectangle that it covers on the screen.</summary>
    public Rect ScreenArea => AreaSeenBy(Node.FindAbove<Canvas>()?.Viewer);

    /// <summary>The node's rectangle, which it is given if it has none.</summary>
    public static UiRect Of(Node node) => node.Rect ?? node.Add(new UiRect());

    public void SetOffsets(Vector2 lower, Vector2 upper)
    {
        ExtraSize = upper - lower;
        AnchoredPosition = lower + ExtraSize * Pivot;
    }

    /// <summary>Makes the rectangle cover its parent's exactly.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The point of the node's own space that lies under a screen point.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => Node.ToLocal(Canvas.ToWorld(point, Node.FindAbove<Canvas>()?.Viewer, Node)).XY;

    /// <summary>The upright screen rectangle through a camera, or with none for a screen canvas.</summary>
    public Rect AreaSeenBy(Camera? viewer) =>
        Rect.FromCorners(Canvas.ToScreen(Node.ToWorld(Area.Min.WithZ()), viewer), Canvas.ToScreen(Node.ToWorld(Area.Max.WithZ()), viewer));

    internal override void OnAttach()
    {
        Node.Rect = this;
        Arrange();
    }

    internal void Arrange(bool keepLocalPosition = false)
    {
        var parent = Node.Parent?.Rect?.Area ?? default;
        var anchored = AnchoredPosition;
        anchorSpan = (AnchorMax - AnchorMin) * parent.Size;
        anchorPoint = parent.Min + AnchorMin * parent.Size + anchorSpan * Pivot;
        if (!keepLocalPosition)
            AnchoredPosition = anchored;

        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Rect?.Arrange();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        if (Node is not null)
            Arrange();
    }
}
