/*
 * Runs the clocks of a duel and of a capture battle down and checks what the laser robots do then.
 * SpawnRobots has the master create them for the room, and a wait of 2 seconds follows before the
 * clocks are touched. The clocks are set on client 0 alone, while their texts and effects are
 * checked on all clients.
 */
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class TimeOutTests
{
    private static TimeCount Timer => TimeCount.Instance!;

    [Fact]
    public void WhenADuelsTimeIsUpTheRobotsSweepInAndBurnAGuest()
    {
        using var battle = new Skirmish(GameMode.Duel, new(0, 0f), new(3, HalfWidth - 4f));
        SpawnRobots(battle, count: 2, captures: false);
        battle.Seconds(2f);
        battle[0].Do(() => Timer.SetTime(3));
        battle.Seconds(1.5f);
        // Set to 3 and read 1.5 seconds later, the clock may show 1 or 2, depending on how it
        // rounds.
        battle.Everywhere(() => Assert.Matches("^00 : 0[12]$", Timer.m_MainTime.Text));
        battle.Everywhere(() => Assert.False(GameMgr.Instance.m_LaserRobot[1]!.Node.IsActive));

        battle.Seconds(3f);
        // Time has been up for about 1.5 seconds, and the guest near the edge is still unhurt: the
        // robots have to arrive first.
        battle.Everywhere(() => Assert.Equal((true, "00 : 00", 0f), (GameMgr.Instance.m_bTimeOut, Timer.m_MainTime.Text, Lost(3))));
        battle.Until(() => !Seat(3).m_bLive, 9f);
        battle.Everywhere(() => Assert.Equal((false, 0f), (Seat(3).m_bLive, Lost(0))));
    }

    [Fact]
    public void ARecaptureRestartsTheClockAndTheFinaleBurnsOnlyTheLosers()
    {
        using var battle = new Skirmish(GameMode.Capture, new(0, -40f), new(1, -25f), new(3, 25f));
        SpawnRobots(battle, count: 3, captures: true);
        battle.Seconds(2f);
        // Takes the point for a seat on every client and starts the capture clock for that seat's
        // side.
        void Capture(int seat) => battle.Everywhere(() =>
        {
            GameMgr.Instance.Capture(seat);
            Timer.InitCaptureTime(Seats.IsLeftHalf(seat));
        });

        // The robots take no order to fire while the battle goes on.
        Capture(3);
        battle[2].Do(() => GameMgr.Instance.m_LaserRobot[1]!.SendStartLaser());
        battle[0].Do(() => Timer.m_fCaptureTime = 5f);
        battle.Seconds(3.05f);
        // About 2 of the 5 seconds are left, and the clock has changed its colour as a warning.
        battle.Everywhere(() => Assert.NotEqual(Color.White, Timer.m_CaptureTime.Color));

        // The second robot stands over seat 1, and the seat that it should follow now is empty.
        Capture(0);
        battle.Seconds(2.5f);
        // The retaken point puts the clock back to about 40 seconds, so 2.5 seconds later it
        // begins with 37 and is white again.
        battle.Everywhere(() => Assert.Equal((Color.White, "37"), (Timer.m_CaptureTime.Color, Timer.m_CaptureTime.Text[..2])));

        battle[0].Do(() => Timer.m_fCaptureTime = 0.1f);
        battle.Seconds(0.5f);
        battle.Everywhere(() => Assert.True(GameMgr.Instance.m_bGameOver));
        // The order that was ignored during the battle is obeyed now. Seats 0 and 1 hold the point
        // and stay unhurt, while seat 3 burns.
        battle[0].Do(() => Array.ForEach(GameMgr.Instance.m_LaserRobot, robot => robot!.SendStartLaser()));
        battle.Seconds(2.5f);
        battle.Everywhere(() => Assert.Equal((0f, 0f, false), (Lost(0), Lost(1), Seat(3).m_bLive)));
    }

    private static void SpawnRobots(Skirmish battle, int count, bool captures) => battle[0].Do(() =>
    {
        for (var index = 0; index < count; index++)
            Network.SpawnForRoom("Object/LaserRobot/LazerRobot", Above(0f, 30f), Quaternion.Identity, index == 0, index, captures);
    });
}
