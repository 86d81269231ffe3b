namespace Kestrune.Engine;

/// <summary>The pointer as an event finds it, in screen pixels. <paramref name="Dragged"/> is the node being dragged, if any.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Node? Dragged = null)
{
    public bool IsDragging => Dragged is not null;
}

/// <summary>A component that hears the pointer over its node's rectangle, and over descendants that do not hear that event.</summary>
public interface IPointerTarget;

/// <summary>Hears the press.</summary>
public interface IPointerDown : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press on its node, wherever that comes, also when a list takes the press over as a drag.</summary>
public interface IPointerUp : IPointerTarget
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that is released over the node on which it began.</summary>
public interface IPointerClick : IPointerTarget
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears the pointer come and go.</summary>
public interface IPointerHover : IPointerTarget
{
    void OnPointerHover(bool isOver);
}

/// <summary>Hears a press that has moved a few pixels, and each move after that.</summary>
public interface IDraggable : IPointerTarget
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

/// <summary>Hears a drag that ends over its node.</summary>
public interface IDropTarget : IPointerTarget
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Hears the mouse wheel.</summary>
public interface IWheelTarget : IPointerTarget
{
    void OnWheel(float notches);
}
