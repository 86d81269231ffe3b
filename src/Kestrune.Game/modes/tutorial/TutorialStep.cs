namespace Kestrune.Game;

/// <summary>The tutorial's steps, each named for what it asks of the player.</summary>
public enum TutorialStep
{
    Drive,
    Fire,
    FireAgain,
    Skill,
    Jump,
    Crate,
    Gem,
    Bush,
    Fight,
    Won,
}
