namespace Kestrune.Engine;

/// <summary>Moves a child rectangle behind its own by drag and wheel, with inertia and a springy overscroll.</summary>
public sealed class ScrollView : UiComponent, IDraggable, IWheelTarget
{
    private const float WheelUnitsPerNotch = 72f;
    private const float WheelEasePerFrame = 0.3f;
    private const float SpeedKeptPerFrame = 0.965f;
    private const float SpeedKeptPerFrameBeyondEnd = 0.6f;
    private const float SpringPerFrame = 0.2f;
    private const float SpeedSmoothing = 0.4f;
    private const float OverscrollGive = 0.5f;
    private const float RestUnits = 0.05f;

    private bool isDragged;
    private float grabOffset;
    private float unitsPerFrame;
    private float wheelUnits;
    private Vector2 lastPosition;

    /// <summary>Raised late in each frame in which the content moved, whoever moved it.</summary>
    public event Action? Scrolled;

    /// <summary>A child of this node.</summary>
    public required UiRect Content { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>How far the view has moved from the content's top, or left, edge. It leaves 0..<see cref="Range"/> in overscroll.</summary>
    public float Offset
    {
        get => IsHorizontal
            ? Rect.Area.X - Content.Node.LocalPosition.X - Content.Area.X
            : Content.Node.LocalPosition.Y + Content.Area.Max.Y - Rect.Area.Max.Y;
        set => Content.Node.LocalPosition += (Axis * (value - Offset)).WithZ();
    }

    public float Range => MathF.Max(Length(Content) - ViewLength, 0f);

    public float ViewLength => Length(Rect);

    private Vector2 Axis => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Jumps to an offset, as far as the content reaches, and comes to rest there.</summary>
    public void ScrollTo(float offset)
    {
        StopMoving();
        Offset = Within(offset);
    }

    public void StopMoving() => (unitsPerFrame, wheelUnits) = (0f, 0f);

    void IDraggable.OnDragStart(PointerEvent pointer)
    {
        isDragged = true;
        grabOffset = Offset - Along(pointer.PressPosition);
    }

    void IDraggable.OnDrag(PointerEvent pointer)
    {
        var wanted = grabOffset + Along(pointer.Position);
        var beyond = (wanted - Within(wanted)) * OverscrollGive;
        Offset = Within(wanted) + beyond / (1f + MathF.Abs(beyond) / MathF.Max(ViewLength, 1f));
    }

    void IDraggable.OnDragEnd(PointerEvent pointer) => isDragged = false;

    void IWheelTarget.OnWheel(float notches)
    {
        unitsPerFrame = 0f;
        wheelUnits = Within(Offset + wheelUnits - notches * WheelUnitsPerNotch) - Offset;
    }

    protected internal override void OnEnable() => lastPosition = Content.Node.LocalPosition.XY;

    protected internal override void OnLateFrame()
    {
        if (isDragged)
            unitsPerFrame = Maths.Lerp(unitsPerFrame, Vector2.Dot(Content.Node.LocalPosition.XY - lastPosition, Axis), SpeedSmoothing);
        else
            Coast();

        if (Content.Node.LocalPosition.XY == lastPosition)
            return;
        lastPosition = Content.Node.LocalPosition.XY;
        Scrolled?.Invoke();
    }

    protected internal override void OnDisable()
    {
        isDragged = false;
        StopMoving();
    }

    /// <summary>A share of a distance, or all of it once that is too short to see.</summary>
    private static float Share(float distance, float share) => MathF.Abs(distance) < RestUnits ? distance : distance * share;

    private void Coast()
    {
        var beyond = Offset - Within(Offset);
        unitsPerFrame *= beyond == 0f ? SpeedKeptPerFrame : SpeedKeptPerFrameBeyondEnd;
        if (MathF.Abs(unitsPerFrame) < RestUnits)
            unitsPerFrame = 0f;
        var wheelStep = Share(wheelUnits, WheelEasePerFrame);
        wheelUnits -= wheelStep;

        var step = unitsPerFrame + wheelStep - Share(beyond, SpringPerFrame);
        if (MathF.Abs(step) > RestUnits * RestUnits)
            Offset += step;
    }

    private float Within(float offset) => Math.Clamp(offset, 0f, Range);

    private float Along(Vector2 screenPoint) => Vector2.Dot(Rect.ScreenToLocal(screenPoint), Axis);

    private float Length(UiRect rect) => IsHorizontal ? rect.Width : rect.Height;
}
