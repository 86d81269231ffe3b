namespace Kestrune.Game;

/// <summary>The mood in which a battle's end is announced.</summary>
public enum Verdict
{
    Victory,
    Draw,
    Defeat,
}
