namespace Kestrune.Engine;

/// <summary>The keys that the game knows. Letters name positions on the keyboard, whatever its layout prints there.</summary>
public enum Key
{
    None,
    A,
    D,
    E,
    Q,
    S,
    W,

    /// <summary>On the keypad or in the row of digits.</summary>
    Zero,
    Space,
    Left,
    Right,
    Up,
    Down,
    Escape,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
}
