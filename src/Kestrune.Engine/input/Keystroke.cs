namespace Kestrune.Engine;

/// <summary>A key going down or repeating, or else a piece of text.</summary>
internal readonly record struct Keystroke(Key Key, string Text);
