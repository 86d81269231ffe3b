namespace Kestrune.Game;

public static partial class Global;
