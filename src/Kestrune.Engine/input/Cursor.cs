namespace Kestrune.Engine;

/// <summary>What the mouse pointer promises that a press would do.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
    Caret,
    Crosshair,
    Sideways,
}

/// <summary>The look of the mouse pointer. Each frame the interface sets it for what it lies over, and the game may overrule that.</summary>
public static class Cursor
{
    public static CursorShape Shape { get; set; }
}
