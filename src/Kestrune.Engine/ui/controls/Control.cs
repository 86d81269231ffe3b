namespace Kestrune.Engine;

/// <summary>Something that can be pressed. It keeps the state; how each state looks is the theme's business.</summary>
public abstract class Control : UiComponent, IPointerDown, IPointerUp, IPointerClick, IPointerHover
{
    /// <summary>While this is off the control still blocks the pointer, but does nothing.</summary>
    public bool IsInteractable { get; set; } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    void IPointerHover.OnPointerHover(bool isOver) => IsHovered = isOver;

    void IPointerDown.OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    void IPointerUp.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick(pointer);
    }

    protected internal override void OnDisable() => (IsHovered, IsPressed) = (false, false);

    protected abstract void OnClick(PointerEvent pointer);
}
