namespace Kestrune.Engine;

/// <summary>The world axes along and about which forces can move a body.</summary>
[Flags]
public enum Freedom
{
    None = 0,
    AlongX = 1,
    AlongY = 2,
    AlongZ = 4,
    AboutX = 8,
    AboutY = 16,
    AboutZ = 32,

    /// <summary>Keeps its depth and only turns as seen from the side.</summary>
    Plane = AlongX | AlongY | AboutZ,
    All = AlongX | AlongY | AlongZ | AboutX | AboutY | AboutZ,
}
