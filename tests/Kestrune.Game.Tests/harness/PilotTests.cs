using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

/// <summary>Before, face to face, it asked for shots too short for the stick's dead zone, which cancels them, and it stayed there.</summary>
public sealed class PilotTests
{
    private const float ShellDamage = 500f;

    [Fact]
    public void FaceToFaceItBacksAwayAndHits()
    {
        using var battle = Started(GameMode.Duel, new(0, -3f), new(3, 3f));
        battle[1].Do(() => Pilot.TakeOver());
        battle.Seconds(6f);
        battle.Everywhere(() => Assert.True(Seat(3).Node.Position.X > 5f && Lost(0) > 0f, $"at {Seat(3).Node.Position}, {Lost(0)} lost"));
    }

    [Fact]
    public void HeldFaceToFaceItStillFiresEveryShell()
    {
        using var battle = Started(GameMode.Duel, new(0, -3f), new(3, 3f));
        battle[1].Do(() => Pilot.TakeOver().Destination = 3f);
        battle.Seconds(6f);
        battle.Everywhere(() => Assert.True(Lost(0) >= 3 * ShellDamage, $"{Lost(0)} lost"));
    }
}
