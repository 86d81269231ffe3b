/*
 * Checks the parts of an arena that break or move: a house, a tower, a barrel, a jump pad and a
 * rising wall. Each test builds its scenery with Furnished, acts on one client, and compares
 * positions or counts of pieces after a set time. Standing counts the pieces that are still live,
 * which differs from the number of ObjectColliders while broken ones wait to be removed.
 */
using Kestrune.Content;
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class SceneryTests
{
    private static int Standing => Stage.FindAll<ObjectCollider>().Count(piece => piece.bLive);

    /// <summary>
    /// The lower the shell strikes, the more pieces rest on the one it breaks: at 1.5 it leaves 4
    /// standing, at 8.4 it leaves 6.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 4)]
    [InlineData(5.5f, 5)]
    [InlineData(8.4f, 6)]
    public void AShellBreaksOnePieceAndWhatItBearsOnEveryClient(float height, int standing)
    {
        using var battle = Furnished(GameMode.Duel, arena => arena.AddHouse(0f, GroundY), new(0, -40f), new(3, 40f));
        battle[0].Do(() => Launch(0, isSkill: false, Above(-7f, height), new(30f, 1f)));
        battle.Seconds(0.6f);
        battle.Everywhere(() => Assert.Equal(standing, Standing));
        battle.Seconds(3f);
        battle.Everywhere(() => Assert.Equal(standing, Stage.FindAll<ObjectCollider>().Count));
    }

    [Fact]
    public void WithoutAConnectionPiecesAndDebrisBreakLocally()
    {
        using var battle = Furnished(GameMode.Duel, arena =>
        {
            arena.AddTower(0f, GroundY);
            arena.AddBarrel(20f, GroundY);
        }, new Entrant(0, -40f));
        // From here no other client or room can answer, so the pieces have to break without a
        // reply.
        battle[0].Do(Network.Disconnect);
        battle.Seconds(0.1f);
        battle[0].Do(() =>
        {
            Launch(0, isSkill: false, Above(-7f, 6f), new(30f, 1f));
            Drop(0, isSkill: false, 20f);
        });
        battle.Seconds(0.6f);
        battle[0].Do(() => Assert.Equal((1, false), (Standing, Stage.Find<BGObjectCollider>()!.m_bAlive)));
    }

    [Fact]
    public void APadLaunchesATankThatWaitsUpThroughAPlatform()
    {
        using var battle = Furnished(GameMode.Duel, arena =>
        {
            arena.AddJumpPad(0f, GroundY, launchX: 2f, launchY: 26f);
            arena.AddPlatform(4f, GroundY + 12f, width: 20f);
        }, new(0, -40f), new(3, 40f));

        // Two stays of 1.2 seconds with a short absence between them must not launch the tank. If
        // the pad added them up to 2.4 seconds, a launch might come during the second stay.
        foreach (var (x, seconds) in new[] { (0f, 1.2f), (40f, 0.2f), (0f, 1.2f) })
        {
            battle[1].Do(() => Seat(3).Node.Position = Above(x, 0.3f));
            battle.Seconds(seconds);
            battle[1].Do(() => Assert.True(Seat(3).Node.Position.Y < GroundY + 1f));
        }

        battle.Seconds(4f);
        battle.Everywhere(() => Assert.Equal(GroundY + 12f, Seat(3).Node.Position.Y, tolerance: 0.3f));
    }

    [Fact]
    public void AWallRisesAndSinksOnEveryClient()
    {
        using var battle = Furnished(GameMode.Duel, arena => arena.AddRisingWall(0f, GroundY, height: 6f), new(0, -40f), new(3, 40f));
        // Sampled every 5 seconds: sunk by its full height of 6, then level with its base, then
        // sunk again.
        foreach (var y in (float[])[-6f, 0f, -6f])
        {
            battle.Everywhere(() => Assert.Equal(y, Stage.Find<WallMove>()!.Node.LocalPosition.Y, tolerance: 0.2f));
            battle.Seconds(5f);
        }
    }
}
