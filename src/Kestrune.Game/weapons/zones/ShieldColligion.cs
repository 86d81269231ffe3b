namespace Kestrune.Game;

/// <summary>Marks the dome of a shield.</summary>
public sealed class ShieldColligion : Component;
