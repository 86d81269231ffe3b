using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>What the player has chosen to play, and how far the game has opened up.</summary>
public sealed class GameInfo : IJsonOnDeserialized
{
    public static GameInfo current = new();

    /// <summary>See <see cref="GameMode"/>.</summary>
    public int iGameMode;

    /// <summary>The <see cref="TankKind"/> chosen for battle.</summary>
    public int iTankIndex;

    /// <summary>The tutorial has still to be played.</summary>
    public bool m_bTutorial = true;

    /// <summary>The number of key boxes opened.</summary>
    public long iOpenBox;
    public int iUnlockTankCount;

    /// <summary>The local time of the last cloud load, in ticks.</summary>
    public long m_lCloudLoadTime;
    public ModeUnlock[] mode = new ModeUnlock[GameMode.Slots];

    void IJsonOnDeserialized.OnDeserialized() =>
        RecordCodec.Require(mode.Length == GameMode.Slots && iTankIndex is >= 0 and < Global.MAX_TANK);
}

/// <summary>The state of one game mode's lock.</summary>
public record struct ModeUnlock
{
    public bool bUnlock;
    public bool bActive;
}
