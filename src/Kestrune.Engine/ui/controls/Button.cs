namespace Kestrune.Engine;

/// <summary>A control that is clicked, with the pointer or with its key.</summary>
public sealed class Button : Control
{
    private bool isHeldByKey;

    public event Action? Clicked;

    /// <summary>The button's own picture, for code that tints or swaps it.</summary>
    public Image Image => Node.FindBelow<Image>(includeOff: true) ?? throw new InvalidOperationException($"{this} has no image.");

    /// <summary>A key that presses the button while it is shown and nothing lies over it. The click comes as the key goes down.</summary>
    public Key Shortcut { get; set; }

    protected internal override void OnFrame()
    {
        if (Shortcut == Key.None)
            return;
        if (Input.WasPressed(Shortcut) && IsInteractable && UiRay.Reaches(Node))
        {
            isHeldByKey = true;
            UiEvents.Send<IPointerDown>(Node, AtCenter(), static (listener, state) => listener.OnPointerDown(state));
            UiEvents.Send<IPointerClick>(Node, AtCenter(), static (listener, state) => listener.OnPointerClick(state));
        }
        else if (isHeldByKey && !Input.IsHeld(Shortcut))
        {
            isHeldByKey = false;
            UiEvents.Send<IPointerUp>(Node, AtCenter(), static (listener, state) => listener.OnPointerUp(state));
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        isHeldByKey = false;
    }

    protected override void OnClick(PointerEvent pointer) => Clicked?.Invoke();

    private PointerEvent AtCenter() => new(Rect.ScreenArea.Center, Rect.ScreenArea.Center);
}
