/*
 * Finds the node under the pointer through UiRay, then settles the hover, the cursor and the
 * wheel, and last the touch, whose phases lead to Press, Drag or Release. The static fields carry
 * a gesture from one Dispatch to the next, and Reset drops it. A listener is sought from the hit
 * node upwards, and Send then tells the running components of the node found.
 */
namespace Kestrune.Engine;

/// <summary>Turns each frame's input into the interface's pointer, wheel and keyboard events.</summary>
internal static class UiEvents
{
    private const float DragThresholdPixels = 10f;

    private static Node? hovered;
    private static Node? pressed;
    private static Node? draggable;
    private static PointerEvent pointer;

    public static void Dispatch()
    {
        // Keystrokes go in first, so a press in the same call cannot blur the field before it has
        // taken them.
        TextField.Focused?.Guard(static field => ((TextField)field).Take(Input.Keystrokes));

        pointer = pointer with { Position = Input.PointerPosition };
        var hit = UiRay.Cast(pointer.Position);
        // During a drag the target is null: the hovered node is told that the pointer left, and no
        // other takes its place.
        Hover(pointer.IsDragging ? null : Listener<IPointerHover>(hit));
        Cursor.Shape = hovered?.Find<Control>() switch
        {
            TextField => CursorShape.Caret,
            { IsInteractable: true } => CursorShape.Hand,
            _ => CursorShape.Arrow,
        };
        if (Input.Wheel != 0f)
            Send<IWheelTarget>(Listener<IWheelTarget>(hit), pointer, static (target, _) => target.OnWheel(Input.Wheel));

        if (Input.MouseTouch is not { } touch)
            return;
        if (touch.Phase == TouchPhase.Began)
            Press(hit);
        else if (touch.Phase == TouchPhase.Moved)
            Drag();
        else if (touch.IsLifted)
            Release(touch.Phase == TouchPhase.Ended ? hit : null);
    }

    public static void Reset()
    {
        hovered = pressed = draggable = null;
        pointer = default;
    }

    /// <summary>Tells every running component of a node that listens.</summary>
    public static void Send<T>(Node? node, PointerEvent state, Action<T, PointerEvent> tell)
    {
        // A null node makes the comparison false, so nothing is told. Exceptions are caught for
        // each component, so the ones after it still hear the event.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is not ({ IsRunning: true } and T listener))
                continue;
            try
            {
                tell(listener, state);
            }
            catch (Exception exception)
            {
                Log.Error(node.Components[i], exception);
            }
        }
    }

    private static void Hover(Node? target)
    {
        if (target == hovered)
            return;
        Send<IPointerHover>(hovered, pointer, static (listener, _) => listener.OnPointerHover(false));
        hovered = target;
        Send<IPointerHover>(hovered, pointer, static (listener, _) => listener.OnPointerHover(true));
    }

    private static void Press(Node? hit)
    {
        pointer = new PointerEvent(pointer.Position, pointer.Position);
        pressed = Pressable(hit);
        draggable = Listener<IDraggable>(hit);
        // A press on the field's own node keeps its focus; one elsewhere, even on nothing, ends
        // it.
        if (TextField.Focused is { } field && field.Node != pressed)
            field.Guard(static field => ((TextField)field).Blur());
        draggable?.Find<ScrollView>()?.StopMoving();
        Send<IPointerDown>(pressed, pointer, static (listener, state) => listener.OnPointerDown(state));
    }

    private static void Drag()
    {
        if (!pointer.IsDragging)
        {
            // From a press at (100, 100), a move to (106, 108) is exactly 10 pixels and starts the
            // drag; anything shorter leaves it a press.
            if (draggable is null || Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThresholdPixels)
                return;
            pointer = pointer with { Dragged = draggable };
            Send<IDraggable>(draggable, pointer, static (listener, state) => listener.OnDragStart(state));
            // When another node takes the drag, as a list does from a button inside it, the press
            // ends here and the release brings no click. A node that is both pressed and dragged
            // keeps its press.
            if (pressed != draggable)
                EndPress();
        }

        Send<IDraggable>(draggable, pointer, static (listener, state) => listener.OnDrag(state));
    }

    private static void Release(Node? hit)
    {
        // Compared before EndPress clears the pressed node. Both sides are climbed to a pressable
        // node, so letting go over a button's child still clicks the button.
        var clicked = pressed == Pressable(hit) ? pressed : null;
        EndPress();
        Send<IPointerClick>(clicked, pointer, static (listener, state) => listener.OnPointerClick(state));
        if (pointer.IsDragging)
        {
            // The drop comes before the drag's end, while the pointer still names the dragged
            // node. A touch that did not end normally has a null hit: nothing gets a drop, but the
            // drag still ends.
            Send<IDropTarget>(Listener<IDropTarget>(hit), pointer, static (listener, state) => listener.OnDrop(state));
            Send<IDraggable>(draggable, pointer, static (listener, state) => listener.OnDragEnd(state));
        }

        draggable = null;
        pointer = pointer with { Dragged = null };
    }

    private static void EndPress()
    {
        Send<IPointerUp>(pressed, pointer, static (listener, state) => listener.OnPointerUp(state));
        pressed = null;
    }

    private static Node? Pressable(Node? node) =>
        node is null || Listens<IPointerDown>(node) || Listens<IPointerUp>(node) || Listens<IPointerClick>(node)
            ? node
            : Pressable(Outer(node));

    private static Node? Listener<T>(Node? node) => node is null || Listens<T>(node) ? node : Listener<T>(Outer(node));

    /// <summary>Events rise through a node's ancestors as far as its canvas.</summary>
    private static Node? Outer(Node node) => node.Find<Canvas>() is null ? node.Parent : null;

    /// <summary>
    /// Asks for a running component, as Send does, so a disabled listener lets the event rise to an
    /// ancestor.
    /// </summary>
    private static bool Listens<T>(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T)
                return true;
        }

        return false;
    }
}
