namespace Kestrune.Game;

/// <summary>The screens of the menu scene.</summary>
public enum MenuIndex
{
    Main,
    TankSelect,
    Achievements,
    Settings,
    Ranking,
    ModeChoice,
    Shop,
    KeyBox,
    FriendRoom,
    Profile,
    Social,
}
