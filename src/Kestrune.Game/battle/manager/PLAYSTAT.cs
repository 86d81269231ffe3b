namespace Kestrune.Game;

/// <summary>Where the battle scene stands.</summary>
public enum PLAYSTAT
{
    /// <summary>The wait screen has given up.</summary>
    NONE = -1,
    LOBBY,

    /// <summary>The local tank has been spawned.</summary>
    PLAY,
    GAMEOVER,
}
