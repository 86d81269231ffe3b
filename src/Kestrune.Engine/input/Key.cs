namespace Kestrune.Engine;

/// <summary>The keys that the game knows. Letters name positions on the keyboard, whatever its layout prints there.</summary>
public enum Key
{
    None,
    A,
    D,
    E,
    Q,
    Space,
    Left,
    Right,
    Escape,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
}
