using Kestrune.Content;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

/// <summary>A lone computer of the lowest level goes for each mode's objective. Its opponent is far away and does nothing.</summary>
public class ComputerModeTests
{
    [Theory]
    [InlineData(10f)]
    [InlineData(33f)]
    public void ItScoresAlsoFromUnderTheHoop(float x)
    {
        using var battle = Furnished(GameMode.Ball, arena => arena.AddHoop(36f, GroundY, isLeft: false), new(3, -68f), Computer(x));
        battle[0].Do(() =>
        {
            Stage.Find<DronMgr>()!.Damage(-1500f);
            BasetkBallCollider.Instance!.Node.Position = Seat(0).Node.Position + Vector3.Up * 4.5f;
        });
        battle.Until(() => Global.iGoalLeft == 1, seconds: 60f);
    }

    [Fact]
    public void ItStopsOnTheStandAndCaptures()
    {
        using var battle = Furnished(GameMode.Capture, arena => arena.AddCaptureStand(0f, GroundY), new(3, 68f), Computer(-30f));

        // A gem in sight is worth more to it than the point.
        battle[0].Do(() => Stage.FindAll<GemMgr>().ForEach(gem => gem.Node.Destroy()));
        battle.Until(() => Stage.Find<Elevator>()!.m_bCapture, seconds: 30f);
    }

    [Fact]
    public void InTheLastSecondsItClimbsAStandingWallToRetakeThePoint()
    {
        using var battle = Furnished(GameMode.Capture, arena =>
        {
            arena.AddCaptureStand(0f, GroundY);
            arena.AddRisingWall(-15f, GroundY, height: 4f);
        }, new(3, 68f), Computer(-30f));
        battle[0].Do(() =>
        {
            Stage.FindAll<GemMgr>().ForEach(gem => gem.Node.Destroy());
            (Point.m_bCapture, Point.m_iCapture, Point.m_bLeft) = (true, 3, false);
            TimeCount.Instance!.m_fCaptureTime = 12f;
            Wall.m_fDelay = 0f;
        });
        battle.Seconds(1f / Clock.FramesPerSecond);
        battle[0].Do(() => Wall.m_fDelay = float.MaxValue);
        battle.Seconds(1f);
        Assert.True(battle[0].Ask(() => Wall.Node.LocalPosition.Y) == 0f);

        // Waiting for the wall to sink, or jumping only when stuck, would take it longer.
        battle.Until(() => Point.m_bLeft, seconds: 12f);
    }

    /// <summary>From afar it drives at the camp past its enemy; in range it turns from a nearer enemy to the camp.</summary>
    [Theory]
    [InlineData(0f, 68f)]
    [InlineData(20f, 10f)]
    public void ItShootsTheCampAndNotTheEnemy(float x, float enemyX)
    {
        using var battle = Furnished(GameMode.Defence, arena =>
        {
            arena.AddBaseCamp(-60f, GroundY, isLeft: true);
            arena.AddBaseCamp(50f, GroundY, isLeft: false);
        }, new(3, enemyX), Computer(x));
        battle.Until(() => GameMgr.Instance.m_BaseCamp[1]!.m_fHealth < BaseCamp.MaxHealth, seconds: 30f);
        battle[0].Do(() => Assert.Equal(Seat(3).m_fMaxHealth, Seat(3).m_fHealth));
    }

    [Fact]
    public void UnderFireBesideItsOwnCampItGetsAway()
    {
        // The enemy is within reach, so that the computer dodges rather than closes in. The shells come down on its open side,
        // nearer than it keeps clear of them, and the place to keep clear lies behind its camp's walls.
        using var battle = Furnished(GameMode.Defence, arena =>
        {
            arena.AddBaseCamp(-60f, GroundY, isLeft: true);
            arena.AddBaseCamp(62f, GroundY, isLeft: false);
        }, new(3, -30f), Computer(-53f));
        for (var shell = 0; shell < 4; shell++)
        {
            battle[0].Do(() => Gunnery.Drop(3, isSkill: false, -48f));
            battle.Seconds(1f);
        }

        var end = battle[0].Ask(() => Seat(0).Node.Position.X);
        Assert.True(end > -48f, $"The computer stayed by its camp, at {end}.");
    }

    /// <summary>Thrown onto its camp, between the gun and the end wall, at any pitch, it drives down again.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(50f)]
    [InlineData(-50f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    public void FromTheRoofOfItsCampItGetsDown(float pitch)
    {
        using var battle = Furnished(GameMode.Defence, arena =>
        {
            arena.AddBaseCamp(-60f, GroundY, isLeft: true);
            arena.AddBaseCamp(62f, GroundY, isLeft: false);

            // As in an arena, the camp has its back to the end wall.
            var wall = arena.AddChild("end wall", new(-67.25f, 0f, GameMgr.PlaneZ));
            wall.Layer = Layers.ObjectWithTank;
            wall.Add(new BoxCollider { Size = new(5.5f, 60f, 8f), Friction = 0f });
        }, new(3, 0f), Computer(-40f));
        battle[0].Do(() =>
        {
            Seat(0).Node.Position = new(-63.2f, GroundY + 11f, GameMgr.PlaneZ);
            Seat(0).Node.Rotation = Quaternion.FromEuler(0f, 0f, pitch) * Seat(0).Node.Rotation;
        });

        battle.Until(() => Seat(0).Node.Position.X > -55f, seconds: 6f);
    }

    private static Elevator Point => Stage.Find<Elevator>()!;

    private static WallMove Wall => Stage.Find<WallMove>()!;

    private static Entrant Computer(float x) => new(0, x, IsComputer: true);
}
