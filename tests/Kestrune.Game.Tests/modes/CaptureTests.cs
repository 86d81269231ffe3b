using Kestrune.Content;
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class CaptureTests
{
    private static Elevator Point => Stage.Find<Elevator>()!;

    [Fact]
    public void ThePointIsTakenTakenBackAndHeldToTheEnd()
    {
        using var battle = Furnished(GameMode.Capture, arena => arena.AddCaptureStand(17f, GroundY), new(0, -20f), new(3, 40f));
        battle[0].Do(() => Seat(0).Node.Position = Above(17f, 0.5f));
        battle.Seconds(CaptureStand.RiseSeconds + 0.7f);
        battle.Everywhere(() =>
        {
            Assert.Equal((true, 0, true), (Point.m_bCapture, Point.m_iCapture, Point.m_bLeft));
            Assert.Equal(GroundY + CaptureStand.LiftHeight, Seat(0).Node.Position.Y, tolerance: 0.5f);
        });

        // The stand stays down under the side that holds it.
        battle.Seconds(5f);
        battle.Everywhere(() => Assert.Equal(GroundY, Seat(0).Node.Position.Y, tolerance: 0.5f));

        battle[0].Do(() => Seat(0).Node.Position = Above(-20f, 0.5f));
        battle.Seconds(0.5f);
        battle[1].Do(() => Seat(3).Node.Position = Above(19f, 0.5f));
        battle.Seconds(CaptureStand.RiseSeconds + 1f);
        battle.Everywhere(() => Assert.Equal((3, false), (Point.m_iCapture, Point.m_bLeft)));

        battle.Seconds(38f);
        battle.Everywhere(() => Assert.False(GameMgr.Instance.m_bGameOver));
        battle.Seconds(2.5f);
        Assert.Equal((-1, 1), (battle[0].Ask(() => Global.iWin), battle[1].Ask(() => Global.iWin)));
    }

    [Fact]
    public void AfterARecaptureTheRobotsBurnOnlyTheLosersAndOnlyAtTheEnd()
    {
        using var battle = Furnished(GameMode.Capture, arena => arena.AddCaptureStand(17f, GroundY), new(0, -20f), new(4, 40f));
        battle[0].Do(() =>
        {
            for (var index = 0; index < Seats.PerSide; index++)
                Network.SpawnForRoom("Object/LaserRobot/LazerRobot", Above(0f, 30f), Quaternion.Identity, false, index, true);
            LauncherBoxing.Instance!.StartRobotLaser();
            Seat(0).Node.Position = Above(17f, 0.5f);
        });
        battle.Seconds(CaptureStand.RiseSeconds + 6f);

        // Robot 1 follows seat 4, and seat 1, which it would follow next, is empty.
        battle[0].Do(() => Seat(0).Node.Position = Above(-20f, 0.5f));
        battle.Seconds(0.5f);
        battle[1].Do(() => Seat(4).Node.Position = Above(17f, 0.5f));
        battle.Seconds(CaptureStand.RiseSeconds + 1f);
        battle[1].Do(() => GameMgr.Instance.m_LaserRobot[0]!.SendStartLaser());
        battle.Seconds(4f);
        battle.Everywhere(() => Assert.Equal((0f, 0f), (Lost(0), Lost(4))));

        battle[0].Do(() => TimeCount.Instance!.m_fCaptureTime = 0.1f);
        battle.Seconds(3f);
        battle.Everywhere(() => Assert.Equal((false, 0f), (Seat(0).m_bLive, Lost(4))));
    }

    [Fact]
    public void NeitherLeavingEarlyNorAForgedCallCaptures()
    {
        using var battle = Furnished(GameMode.Capture, arena => arena.AddCaptureStand(0f, GroundY), new(0, -20f), new(3, 0f));
        battle[1].Do(() =>
        {
            Seat(3).Node.Position = Above(20f, 0.5f);
            Forgery.Send(Point, "CaptureCompletedMulti", 3, false);
        });
        battle[0].Do(() => Forgery.Send(Point, "CaptureCompletedMulti", -1, true));
        battle.Seconds(7f);
        battle.Everywhere(() => Assert.Equal((false, GroundY), (Point.m_bCapture, Point.m_Stand.Position.Y)));
    }

    [Theory]
    [InlineData(4.5f, false)]
    [InlineData(5.6f, true)]
    public void TheFlagButtonCapturesAfterFiveSeconds(float stay, bool captures)
    {
        using var battle = Furnished(GameMode.Capture, arena => arena.AddFlagButton(30f), new(0, -20f), new(3, 40f));
        battle[1].Do(() => Seat(3).Node.Position = Above(30f, 0f));
        battle.Seconds(stay);
        battle[1].Do(() => Seat(3).Node.Position = Above(40f, 0f));
        battle.Seconds(1.5f);
        battle[1].Do(() =>
        {
            var button = Stage.Find<LandButton>()!;
            Assert.Equal((captures, captures), (button.m_bCapture, button.m_dron.m_renderCube.Material.Color == Color.Red.WithAlpha(0.7f)));
        });
    }
}
