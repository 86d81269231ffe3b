using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>The player's way up the achievement ladder, and the battles won in each mode.</summary>
public sealed class Achivement : IJsonOnDeserialized
{
    public const int Slots = 100;

    private const int WinCounters = 10;

    public static Achivement current = new();

    /// <summary>Indexed by <see cref="GameMode.WinCounter"/>.</summary>
    public int[] m_iWin = new int[WinCounters];
    public Tag_Achive[] m_Achive = new Tag_Achive[Slots];

    /// <summary>Whether a reward is waiting to be claimed.</summary>
    public bool CheckNew() => Array.Exists(m_Achive, slot => slot.bAchive && !slot.bGet);

    void IJsonOnDeserialized.OnDeserialized() => RecordCodec.Require(m_iWin.Length == WinCounters && m_Achive.Length == Slots);
}

/// <summary>One row of the ladder: whether it is reached, and whether its reward is claimed.</summary>
public record struct Tag_Achive
{
    public bool bAchive;
    public bool bGet;
}
