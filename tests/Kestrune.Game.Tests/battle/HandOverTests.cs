/*
 * Checks that a battle goes on when a client pauses, leaves or loses its connection: a remaining
 * client acts as master, and computers drive the tanks whose players are away. Handing over takes
 * simulated time, so each test lets some seconds pass between the loss and the check. After Leave
 * the later clients move up, so that battle[0] is then the former battle[1].
 */
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class HandOverTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    public void AComputerDrivesThePausedPlayersTankUntilTheyReturn(int away, int seat)
    {
        using var battle = Started(GameMode.Duel, new(0, -60f), new(3, 60f));

        battle[away].Do(() => FrameLoop.SetPaused(true));
        battle.Seconds(6f);
        // With two clients, 1 - away is the one that stays. It must be master in both cases,
        // whether the master or the guest paused.
        battle[1 - away].Do(() => Assert.True(Network.IsMaster && Seat(seat).IsMine));
        // Both tanks start 60 units from the middle, so a distance below 55 shows that the
        // computer has really driven.
        battle.Everywhere(() => Assert.True(Seat(seat).m_bAI && MathF.Abs(Seat(seat).Node.Position.X) < 55f));

        battle[away].Do(() => FrameLoop.SetPaused(false));
        battle.Seconds(1.5f);
        battle.Everywhere(() => Assert.Equal((false, Seat(seat).IsLocalSeat), (Seat(seat).m_bAI, Seat(seat).IsMine)));
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.8f)]
    public void PlayStartsEverywhereThoughTheMasterPausesBeforeIt(float afterSeconds)
    {
        // Started would return only once play has begun, too late for a pause before it.
        using var battle = new Skirmish(GameMode.Defence, new(0, -60f), new(3, 60f));

        battle.Seconds(afterSeconds);
        battle[0].Do(() => FrameLoop.SetPaused(true));
        battle.Seconds(2f);

        battle.Everywhere(() => Assert.True(GameMgr.Instance.m_bStartGame && Stage.FindTagged(Tags.Black) is null));
    }

    [Fact]
    public void ANewMasterRespawnsTheDeadAndItsDriversFightThem()
    {
        using var battle = Started(GameMode.Defence, new(0, -20f), new(3, 0f));

        // When the leaver's driver starts, its only enemy is dead.
        battle[0].Do(() => Seat(0).BombTank(DeathKind.Ordinary));
        battle.Seconds(4f);
        battle.Leave(0);
        battle.Seconds(4f);
        // This client is the former guest, which owns seat 3. Its death makes the leaver's driver
        // lose its enemy once more.
        battle[0].Do(() => Seat(3).BombTank(DeathKind.Ordinary));
        battle.Seconds(12f);

        // The left respawn mark is at X -60, so a position beyond -55 means that the tank has come
        // back and driven on.
        battle[0].Do(() => Assert.True(Seat(0) is { m_bLive: true, m_bAI: true, Node.Position.X: > -55f }));
    }

    [Fact]
    public void ADriverThatTakesOverKeepsNoClearOfShellsThatCameDownBefore()
    {
        // The computer's target is within reach, so that it would rather dodge than close in. Its first driver stands still.
        using var battle = Started(GameMode.ThreeVsThree, new(0, 0f), new(1, -60f), new(3, 20f, IsComputer: true));
        battle[0].Do(() =>
        {
            Seat(3).m_TankAI.StopAll();
            // The shell comes down near X 14, six units to the left of the computer at 20, so
            // dodging it would mean driving right.
            Gunnery.Launch(0, isSkill: false, Gunnery.Above(14f, 2f), new(0f, 15f));
        });
        battle.Seconds(3f);
        // Read on the second client, because the first is about to leave.
        var before = battle[1].Ask(() => Seat(3).Node.Position.X);

        // The leaver's tank passes to a computer too, which is kept from firing fresh shells to dodge.
        battle.Leave(0);
        battle.Seconds(0.1f);
        battle[0].Do(() => Seat(0).m_TankAI.StopAll());
        battle.Seconds(6f);

        var after = battle[0].Ask(() => Seat(3).Node.Position.X);
        // Only a move to the right by a unit or more fails. Closing in on the target at the left
        // is allowed.
        Assert.True(after < before + 1f, $"The computer went from {before} to {after}, away from an old landing point.");
    }

    [Fact]
    public void ALostConnectionEndsTheBattleWithoutALossBeforeTheFirstShot()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));

        battle[1].Do(Network.Disconnect);
        battle.Seconds(0.5f);

        // No shot has been fired, so being cut off counts as a draw here and not as a loss.
        Assert.Equal((true, Referee.Drawn), battle[1].Ask(() => (GameMgr.Instance.m_bGameOver, Global.iWin)));
        Assert.False(battle[0].Ask(() => GameMgr.Instance.m_bGameOver));
    }
}
