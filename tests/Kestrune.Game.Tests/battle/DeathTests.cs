/*
 * Checks that clients agree on who died, by whom, and what follows: the result of the battle, the
 * kill count, the return of the tank and the best player. A death is caused on the client that
 * owns the victim, and Seconds gives the news time to reach the others. Tests that count deaths
 * register WatchDeaths on the clients beforehand, and each client then fills a list of its own.
 * The expected numbers rest on a tank with 3200 health.
 */
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class DeathTests
{
    /// <summary>
    /// More than three times a tank's 3200 health, so one hit is enough.
    /// </summary>
    private const float Deadly = -10_000f;

    /// <summary>What the client that this runs in has seen.</summary>
    private static readonly List<(int Seat, int Killer)> deaths = [];

    /// <summary>
    /// Has to run before the first death, as earlier ones are not collected. The killer is read
    /// from the victim at the moment it dies.
    /// </summary>
    private static void WatchDeaths() => Tank.Died += (tank, _) => deaths.Add((tank.m_iIndex, tank.m_iMissileIndex));

    [Fact]
    public void ADuelEndsAlikeForBothWhenTheGuestDies()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));

        // Wounds the winner first, so that the health it gains for the kill can be seen.
        battle[0].Do(() => Seat(0).Damage(-2000f, 3, false, HitOption.Direct));
        battle[1].Do(() => Seat(3).Damage(Deadly, 0, false, HitOption.Direct));
        battle.Seconds(1f);

        Assert.Equal((Referee.Won, 1, 10), battle[0].Ask(() => (Global.iWin, KillData.iCount, KillData.iUserKillBonus)));
        Assert.Equal((Referee.Lost, 0), battle[1].Ask(() => (Global.iWin, KillData.iCount)));
        battle.Everywhere(() =>
        {
            Assert.Equal(PLAYSTAT.GAMEOVER, GameMgr.m_PlayStat);
            Assert.Equal((true, 0), (TANKPLAYER.tank[3].bDie, TANKPLAYER.tank[3].iKillerIndex));
            // The kill gives back 30 percent of full health: 3200 - 2000 + 960 = 2160, on both
            // clients.
            Assert.Equal(3200f - 2000f + 0.3f * 3200f, Seat(0).m_fHealth, 0.01f);
        });
    }

    [Fact]
    public void TanksThatDestroyEachOtherAtOnceDrawForBoth()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));

        // Each owner learns of its own tank's death first.
        battle[0].Do(() => Seat(0).Damage(Deadly, 3, false, HitOption.Direct));
        // No time passes between the two hits, so this client has not yet heard of the other
        // death, and each would take itself for the loser.
        battle[1].Do(() => Seat(3).Damage(Deadly, 0, false, HitOption.Direct));
        battle.Seconds(1.5f);

        battle.Everywhere(() => Assert.Equal((true, Referee.Drawn), (GameMgr.Instance.m_result.Node.IsActive, Global.iWin)));
    }

    [Fact]
    public void AFallOutOfTheArenaCreditsNobody()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));
        battle.Everywhere(WatchDeaths);

        battle[1].Do(() =>
        {
            // A recent hit by seat 0 makes it the obvious killer, yet the fall must be recorded as
            // Attacker.Fall. Seat 0 still wins, with no kill to its name.
            Seat(3).Damage(-10f, 0, false, HitOption.Direct);
            Seat(3).Node.Position = new Vector3(HalfWidth + 10f, 0f, GameMgr.PlaneZ);
        });
        battle.Seconds(3f);

        battle.Everywhere(() => Assert.Equal([(3, Attacker.Fall)], deaths));
        Assert.Equal((Referee.Won, 0), battle[0].Ask(() => (Global.iWin, KillData.iCount)));
    }

    [Fact]
    public void EveryClientSeesEachDeathOnceAndTheSameFreshTankAfterIt()
    {
        using var battle = Started(GameMode.Defence, new(0, -20f), new(3, 20f), new(1, -30f));
        // A fifth of the traffic is lost, so deaths and returns have to get through in spite of
        // missing messages.
        battle.Wire.Loss = 0.2;
        battle.Everywhere(WatchDeaths);
        // With a gem eaten, the count of 0 and the power of 500 checked below prove that the death
        // took it away.
        battle.Everywhere(() => Seat(3).EatGem());

        // Two different killers let the list tell the second death from a repeat of the first.
        foreach (var killer in new[] { 1, 0 })
        {
            // Away from where it comes back, or it would eat the gem that it dropped.
            battle[1].Do(() => Seat(3).Node.Position = new Vector3(20f, GroundY, GameMgr.PlaneZ));
            battle[1].Do(() => Seat(3).Damage(Deadly, killer, false, HitOption.Direct));
            // Long enough for the tank to die, come back and become vulnerable again before the
            // next round.
            battle.Seconds(9f);
            battle.Everywhere(() =>
            {
                var tank = Seat(3);
                Assert.Equal((true, 0, 500f), (tank.m_bLive, tank.m_iGemCount, tank.m_fTankPower));
                Assert.Equal((3200f, 3200f), (tank.m_fMaxHealth, tank.m_fHealth));
                Assert.InRange(Vector3.Distance(tank.Node.Position, new(60f, GroundY, GameMgr.PlaneZ)), 0f, 0.5f);
            });
        }

        // An exact list: a lost message would leave an entry out, and one handled twice would add
        // one.
        battle.Everywhere(() => Assert.Equal([(3, 1), (3, 0)], deaths));
    }

    [Fact]
    public void ATankThatDiesWhileItShinesStaysDead()
    {
        using var battle = Started(GameMode.Capture, new(0, -20f), new(3, 20f));

        battle[1].Do(() => Seat(3).Damage(Deadly, 0, false, HitOption.Direct));
        // By now the tank is back and shining. The deadly hit that follows leaves its health full,
        // which proves the protection, while BombTank kills it all the same.
        battle.Seconds(3.5f);
        battle[1].Do(() =>
        {
            Seat(3).Damage(Deadly, 0, false, HitOption.Direct);
            Assert.Equal(Seat(3).m_fMaxHealth, Seat(3).m_fHealth);
            Seat(3).BombTank(DeathKind.FallOut);
        });
        battle.Seconds(5f);

        battle.Everywhere(() => Assert.False(Seat(3).m_bLive));
    }

    [Fact]
    public void KillsInOneFrameGoThroughTheFeedOneByOne()
    {
        using var battle = Started(GameMode.Defence, new(0, -20f), new(3, 20f, IsComputer: true), new(4, 30f, IsComputer: true));
        string Shown() => battle[0].Ask(() => KillInfo.Instance!.m_txtDier.Text);

        // Both die within one call, with no frame between them, so the feed has to queue the
        // second.
        battle[0].Do(() => Array.ForEach([3, 4], seat => Seat(seat).Damage(Deadly, 0, false, HitOption.Direct)));
        battle.Seconds(1.5f);
        Assert.Equal("seat 3", Shown());
        // Seat 3 is still shown after 1.5 seconds and seat 4 after 2, so the change falls between
        // them.
        battle.Seconds(0.5f);
        Assert.Equal("seat 4", Shown());
        // Both kills count, but computers bring no bonus, unlike the 10 for a human in the duel
        // above.
        Assert.Equal((2, 0), battle[0].Ask(() => (KillData.iCount, KillData.iUserKillBonus)));
    }

    [Fact]
    public void TheMasterNamesTheMostValuablePlayerToAll()
    {
        using var battle = Started(GameMode.ThreeVsThree, new(0, -20f), new(4, 20f));

        // Reported just on the client of seat 0, so the other one has to learn from it that seat 4
        // is the best player.
        battle[0].Do(() => Seat(0).Damage(Deadly, 4, false, HitOption.Direct));
        battle.Seconds(1f);

        battle.Everywhere(() => Assert.Equal(4, Global.iMVP));
    }
}
