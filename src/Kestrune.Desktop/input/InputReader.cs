using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>Feeds the window's mouse and keyboard to the engine.</summary>
internal sealed class InputReader
{
    // The window library names keys by their position on a US keyboard.
    private static readonly (KeyboardKey Position, Key Key)[] keys =
    [
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.E, Key.E), (KeyboardKey.Q, Key.Q), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.S, Key.S), (KeyboardKey.W, Key.W), (KeyboardKey.Kp0, Key.Zero), (KeyboardKey.Zero, Key.Zero),
    ];

    private static readonly (KeyboardKey Left, KeyboardKey Right) commandKeys = OperatingSystem.IsMacOS()
        ? (KeyboardKey.LeftSuper, KeyboardKey.RightSuper)
        : (KeyboardKey.LeftControl, KeyboardKey.RightControl);

    private readonly bool[] held = new bool[keys.Length];
    private Vector2 mouse;
    private bool buttonIsDown;
    private bool hadFocus;

    /// <summary>Whether F11 was pressed at the last poll: the window's own key, which the game never sees.</summary>
    /// <remarks>Taken from the queue of presses, since a quick tap is up again before the poll ends.</remarks>
    public bool FillScreenPressed { get; private set; }

    /// <summary>The command key was down at some time since the last poll. After a quick paste it is up again by now.</summary>
    private bool isCommand;

    /// <summary>Takes the window's waiting events. Only changes are fed, so a tool may feed input of its own beside it.</summary>
    public void Poll()
    {
        var pressIsWaiting = WaitingEvents.HoldMousePress(out var pressedAt);
        isCommand = Raylib.IsKeyDown(commandKeys.Left) || Raylib.IsKeyDown(commandKeys.Right);
        Raylib.PollInputEvents();

        if (hadFocus && !Raylib.IsWindowFocused())
            InputFeed.LoseFocus();
        hadFocus = Raylib.IsWindowFocused();
        ReadMouse(pressIsWaiting, pressedAt);
        ReadText();
        ReadKeys();
    }

    private static void ReadText()
    {
        for (var codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
            InputFeed.Type(char.ConvertFromUtf32(codePoint));
    }

    private void ReadMouse(bool wasPressed, Vector2? pressedAt)
    {
        // The press goes where it was made, and the pointer moves on from there.
        if (wasPressed)
        {
            SetButton(false);
            if (pressedAt is { } at)
                MovePointer(at);
            SetButton(true);
        }

        if (Raylib.GetMousePosition() != mouse)
            MovePointer(Raylib.GetMousePosition());

        SetButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        InputFeed.TurnWheel(Raylib.GetMouseWheelMove());
    }

    private void MovePointer(Vector2 inWindow)
    {
        mouse = inWindow;
        var screen = GameWindow.ScreenInWindow;
        var fraction = (inWindow - screen.Min) / Vector2.Max(screen.Size, Vector2.One);
        InputFeed.MovePointer(new Vector2(fraction.X, 1f - fraction.Y) * Screen.Size);
    }

    private void SetButton(bool down)
    {
        if (down != buttonIsDown)
            InputFeed.SetButton(buttonIsDown = down);
    }

    private void ReadKeys()
    {
        FillScreenPressed = false;
        // The queue also has the keys that went up again before this poll.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            Press(pressed);

        for (var i = 0; i < keys.Length; i++)
        {
            if (!held[i])
                continue;
            held[i] = Raylib.IsKeyDown(keys[i].Position);
            if (!held[i] || Raylib.IsKeyPressedRepeat(keys[i].Position))
                InputFeed.SetKey(keys[i].Key, held[i]);
        }
    }

    private void Press(KeyboardKey position)
    {
        isCommand |= position == commandKeys.Left || position == commandKeys.Right;
        FillScreenPressed |= position == KeyboardKey.F11;
        if (position == KeyboardKey.V && isCommand && TextField.Focused is not null)
            InputFeed.Type(Raylib.GetClipboardText_() ?? "");
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i].Position == position)
                InputFeed.SetKey(keys[i].Key, held[i] = true);
        }
    }
}
