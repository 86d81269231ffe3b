namespace Kestrune.Engine;

/// <summary>The one way in for mouse and keyboard, used alike by the window and by tests. The next frame takes up what is fed.</summary>
public static class InputFeed
{
    /// <summary>Where the pointer is until it first moves.</summary>
    internal static readonly Vector2 Nowhere = new(-1f, -1f);

    internal static Vector2 Pointer { get; private set; } = Nowhere;

    internal static Queue<(TouchPhase Phase, Vector2 Position)> ButtonChanges { get; } = new();

    internal static List<Keystroke> Keystrokes { get; } = [];

    internal static KeySet Held { get; private set; }

    internal static KeySet Pressed { get; private set; }

    internal static float Wheel { get; private set; }

    private static bool ButtonIsDown { get; set; }

    /// <summary>Moves the pointer to a point of the <see cref="Screen"/>, or beyond its edges.</summary>
    public static void MovePointer(Vector2 position) => Pointer = position;

    /// <summary>Sets the left mouse button. Each change lasts at least a frame.</summary>
    public static void SetButton(bool down) => ChangeButton(down ? TouchPhase.Began : TouchPhase.Ended);

    /// <summary>Sets a key. Setting a held key down again is the keyboard's repeat, which only text fields heed.</summary>
    public static void SetKey(Key key, bool down)
    {
        if (down)
            Keystrokes.Add(new Keystroke(key, ""));
        if (down && !Held.Has(key))
            Pressed = Pressed.With(key, true);
        Held = Held.With(key, down);
    }

    /// <summary>Hands typed or pasted text to the text field that has the focus.</summary>
    public static void Type(string text) => Keystrokes.Add(new Keystroke(Key.None, text));

    /// <summary>Turns the wheel by notches; positive is away from the player, which scrolls toward a list's start.</summary>
    public static void TurnWheel(float notches) => Wheel += notches;

    /// <summary>Lifts all fingers and keys, without a click.</summary>
    public static void LoseFocus()
    {
        ChangeButton(TouchPhase.Cancelled);
        Held = default;
    }

    /// <summary>Presses and releases the button at a point, which takes two frames.</summary>
    public static void Click(Vector2 position)
    {
        MovePointer(position);
        SetButton(true);
        SetButton(false);
    }

    public static void Tap(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    internal static void ClearFrame()
    {
        Keystrokes.Clear();
        Pressed = default;
        Wheel = 0f;
    }

    internal static void Reset()
    {
        ClearFrame();
        ButtonChanges.Clear();
        Pointer = Nowhere;
        Held = default;
        ButtonIsDown = false;
    }

    private static void ChangeButton(TouchPhase phase)
    {
        var down = phase == TouchPhase.Began;
        if (down == ButtonIsDown)
            return;
        ButtonIsDown = down;
        ButtonChanges.Enqueue((phase, Pointer));
    }
}
