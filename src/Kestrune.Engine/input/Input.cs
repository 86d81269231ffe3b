namespace Kestrune.Engine;

/// <summary>What the player does in this frame. The mouse is one finger, and the driving keys are a second.</summary>
public static class Input
{
    public const int MouseFingerId = 0;
    public const int DriveFingerId = 1;

    private static readonly Touch[] touches = new Touch[2];
    private static int touchCount;
    private static KeySet held;
    private static KeySet pressed;

    public static ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    /// <summary>Where the mouse is on the <see cref="Screen"/>, pressed or not.</summary>
    public static Vector2 PointerPosition { get; private set; } = InputFeed.Nowhere;

    public static bool PointerWentDown => MouseTouch is { Phase: TouchPhase.Began };

    public static bool PointerIsDown => MouseTouch is { IsLifted: false };

    public static bool BackWasPressed => pressed.Has(Key.Escape);

    /// <summary>The finger that A, D and the arrow keys put on the driving stick.</summary>
    public static DriveFinger DriveFinger { get; private set; } = new();

    internal static Touch? MouseTouch { get; private set; }

    internal static float Wheel { get; private set; }

    internal static List<Keystroke> Keystrokes { get; } = [];

    /// <summary>Whether a key went down in this frame. Keys that go into a text field do not count.</summary>
    public static bool WasPressed(Key key) => TextField.Focused is null && pressed.Has(key);

    public static bool IsHeld(Key key) => TextField.Focused is null && (held.Has(key) || pressed.Has(key));

    /// <summary>Whether a key went down in this frame, as opposed to repeating.</summary>
    internal static bool IsFresh(Key key) => pressed.Has(key);

    internal static void BeginFrame()
    {
        (held, pressed, Wheel) = (InputFeed.Held, InputFeed.Pressed, InputFeed.Wheel);
        Keystrokes.Clear();
        Keystrokes.AddRange(InputFeed.Keystrokes);
        InputFeed.ClearFrame();

        MouseTouch = NextMouseTouch();
        PointerPosition = MouseTouch?.Position ?? InputFeed.Pointer;

        touchCount = 0;
        if (MouseTouch is { } mouse)
            touches[touchCount++] = mouse;
        if (DriveFinger.Advance() is { } drive)
            touches[touchCount++] = drive;
    }

    internal static void Reset()
    {
        InputFeed.Reset();
        MouseTouch = null;
        DriveFinger = new DriveFinger();
        BeginFrame();
    }

    private static Touch? NextMouseTouch()
    {
        if (InputFeed.ButtonChanges.TryPeek(out var change))
        {
            // Sticks read a finger's place only from its moves, so a quick flick reports where it went before it lifts.
            if (change.Phase == TouchPhase.Ended && change.Position != PointerPosition)
                return new Touch(MouseFingerId, TouchPhase.Moved, change.Position);
            InputFeed.ButtonChanges.Dequeue();
            return new Touch(MouseFingerId, change.Phase, change.Position);
        }

        if (!PointerIsDown)
            return null;
        return new Touch(MouseFingerId, InputFeed.Pointer == PointerPosition ? TouchPhase.Stationary : TouchPhase.Moved, InputFeed.Pointer);
    }
}
