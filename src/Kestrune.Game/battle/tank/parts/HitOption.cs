namespace Kestrune.Game;

/// <summary>How a hit came about. With the skill flag it decides what the attacker's kind does to the victim.</summary>
public enum HitOption
{
    /// <summary>A shell, a beam or a flame.</summary>
    Direct = 0,

    /// <summary>A blast, a zone or a shield's burn.</summary>
    Area = 1,
    PoisonTick = 44,
}
