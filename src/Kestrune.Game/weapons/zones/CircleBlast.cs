namespace Kestrune.Game;

/// <summary>What made a circle blast, and where.</summary>
public enum CircleBlast
{
    OnGround,
    Elsewhere,
    SkillOnGround,
    SkillElsewhere,
}
