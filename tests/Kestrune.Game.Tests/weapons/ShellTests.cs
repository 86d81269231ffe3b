/*
 * Exercises shells in small simulated battles: what they cost a tank or a camp, what stops them
 * and what they leave behind. Started gives one game per person, indexed in the order of its
 * arguments, so battle[1] is seat 3 in a duel. A test launches from battle[0] through ShootAt,
 * Drop or Launch, lets simulated time pass, then reads the outcome on one machine or on all of
 * them. Seat, Shells, Stage and Lost speak of the machine whose Do, Ask or Everywhere is running,
 * so they belong inside those calls.
 */
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public sealed class ShellTests
{
    /// <summary>
    /// The sums are the whole loss of health from one shot: an ordinary Cannon shell costs 400 + 72
    /// = 472, a Poison skill 225 + 2250 + 48 = 2523.
    /// </summary>
    [Theory]
    [InlineData(TankKind.Standard, 500f, 600f)]
    [InlineData(TankKind.Cannon, 400f + 6 * 12f, 500f + 6 * 20f)]
    [InlineData(TankKind.Multi, 250f, 380f)]
    [InlineData(TankKind.Homing, 520f, 1500f)]
    [InlineData(TankKind.Mine, 420f, 500f)]
    [InlineData(TankKind.Poison, 400f + 6 * 8f, 225f + 20 * 112.5f + 6 * 8f)]
    [InlineData(TankKind.Stun, 500f, 500f + 50f)]
    [InlineData(TankKind.Bubble, 500f, 550f)]
    public void AShellAndItsBlastHurtAGuestOnceAndTheSameAgainWithAReusedBody(int kind, float ordinary, float skill)
    {
        // One battle serves all four shots, so the second pair flies with bodies that the first
        // pair has already used.
        using var battle = Started(GameMode.Duel, new(0, -20f, kind), new(3, 66f));
        foreach (var (isSkill, expected) in new[] { (false, ordinary), (true, skill), (false, ordinary), (true, skill) })
        {
            // The assignment refills the victim and yields its full health, so each round measures
            // its own loss alone.
            var before = battle[1].Ask(() => Seat(3).m_fHealth = Seat(3).m_fMaxHealth);
            // Switched-off bodies count too. After the shot as many must be ready again, so a body
            // that is never handed back fails the round.
            var bodies = battle[1].Ask(() => Stage.FindAll<MissileMgr>(includeOff: true).Count);
            battle[0].Do(() => ShootAt(victim: 3, seat: 0, isSkill));
            // Health is read only once, so the wait has to outlast the slowest loss.
            battle.Seconds(kind == TankKind.Poison ? 9f : 5f);
            battle.Everywhere(() =>
            {
                Assert.Equal(expected, before - Seat(3).m_fHealth, 0.5f);
                Assert.Empty(Shells);
                Assert.Equal(bodies, Stage.FindAll<MissileMgr>(includeOff: true).Count(body => body.m_bReady));
            });
        }
    }

    [Fact]
    public void CatchingUpNeverCarriesAShellThroughItsVictim()
    {
        // With a fifth of a second of delay the guest hears of the shell late and has to catch up.
        // Nothing is lost on the way, so the delay is the only disturbance.
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));
        (battle.Wire.Delay, battle.Wire.Loss) = (0.2, 0);
        battle[0].Do(() => ShootAt(victim: 3, seat: 0, isSkill: false));
        battle.Seconds(2f);
        // The guest is asked because its copy is the late one; 500 is the full price of an
        // ordinary Standard shell.
        battle[1].Do(() => Assert.Equal(500f, Lost(3)));
    }

    /// <summary>
    /// A Standard skill shell survives one ordinary shell but not two, a Stun one survives two, and
    /// two skill shells end each other.
    /// </summary>
    [Theory]
    [InlineData(TankKind.Standard, false, false, 1, 0)]
    [InlineData(TankKind.Standard, true, false, 1, 1)]
    [InlineData(TankKind.Standard, true, false, 2, 0)]
    [InlineData(TankKind.Stun, true, false, 2, 1)]
    [InlineData(TankKind.Stun, true, true, 1, 0)]
    public void ASkillShellPiercesAsManyOrdinaryShellsAsItsEnergyAllows(int kind, bool isSkill, bool meetsSkill, int oncoming, int left)
    {
        using var battle = Started(GameMode.Duel, new(0, -40f, kind), new(3, 40f));
        battle[0].Do(() =>
        {
            // Both sides start at one height with mirrored motion, 10 apart, and each further
            // oncoming shell starts 4 behind the last, so they are met one after another.
            Launch(0, isSkill, Above(-5f, 25f), new(25f, 5f));
            for (var i = 0; i < oncoming; i++)
                Launch(3, meetsSkill, Above(5f + 4f * i, 25f), new(-25f, 5f));
        });
        battle.Seconds(0.9f);
        // Comparing indices shows whose shell survived: it must be seat 0's, and with left at 0 no
        // shell may be alive.
        battle.Everywhere(() => Assert.Equal(Enumerable.Repeat(0, left), Shells.Where(s => s.m_bAlive).Select(s => s.m_iIndex)));
    }

    [Fact]
    public void OnlyTheMasterHitsACampAndByItsOwnRule()
    {
        using var battle = Started(GameMode.Defence, new(0, -20f), new(3, 20f));
        // The camp stands on both machines, so the guest's empty list of hits means that its shell
        // spared the camp, not that there was nothing to hit.
        battle.Everywhere(() => Dummy.Place(Above(0f, 1f), Tags.BaseCamp));
        battle[0].Do(() =>
        {
            (Seat(0).m_iGemCount, Seat(0).m_iLevel, Seat(0).m_fTankPower) = (3, 2, 9999f);
            Drop(0, isSkill: false, x: 0f);
        });
        battle.Seconds(1f);
        // The tank power of 9999 does not show in the 535, so a camp is not charged by the tank's
        // own power.
        battle[0].Do(() => Assert.Equal([(-535f, 0)], Dummy.Placed.Hits));
        battle[1].Do(() => Assert.Empty(Dummy.Placed.Hits));
    }

    [Fact]
    public void ShellsThatFallOutLoseTheirMasterOrComeFromAGuestLeaveNothingBehind()
    {
        using var battle = Started(GameMode.FreeForAll, new(0, -20f, TankKind.Homing), new(1, 0f), new(2, 20f));
        battle[0].Do(() => Drop(0, isSkill: false, x: 100f));
        // A guest spawns this one itself, straight over seat 2, which must lose no health by it.
        battle[1].Do(() => Network.Spawn("missile/missile_1", Above(20f, 5f), Quaternion.Identity, 1, Vector3.Down, false, true, 0, 1f, 0));
        battle.Seconds(3f);
        battle.Everywhere(() => Assert.Equal((0, 0f), (Shells.Count, Lost(2))));

        battle[0].Do(() => Drop(1, isSkill: false, x: 40f));
        battle.Seconds(1f);
        // The game that launched seat 1's shell goes away, and those that remain must be rid of it
        // 3.6 seconds later.
        battle.Leave(0);
        battle.Seconds(3.6f);
        battle.Everywhere(() => Assert.DoesNotContain(Shells, shell => shell.m_iIndex == 1));
    }

    [Fact]
    public void OfflineAWeakShellIsRaisedToTheTutorialsPowerAndTakesOneBody()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f, TankKind.Multi), new(3, 20f, IsComputer: true));
        battle[0].Do(() =>
        {
            LauncherBoxing.Instance!.Enabled = false;
            Network.Disconnect();
            // A computer that played on could spoil the count of bodies and the loss.
            Seat(3).m_TankAI.StopAll();
            ShootAt(victim: 3, seat: 0, isSkill: false);
            Frames.Seconds(1f);
            // Online the same ordinary Multi shell costs 250, as the first test has it.
            Assert.Equal(500f, Lost(3));
            Assert.Single(Stage.FindAll<MissileMgr>(), body => body.m_iIndex == TankKind.Multi + 1);
        });
    }

    [Fact]
    public void AShellEndsWhereItFirstTouched()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));
        battle[0].Do(() => Launch(0, isSkill: false, Above(0f, 5.3f), new(0f, -60f)));
        battle.Seconds(1f);
        // The centre must rest one radius above the ground, so a shell that ended a step deeper,
        // already sunk in, would fail.
        battle[0].Do(() => Assert.Equal(GroundY + Missile.Radius, Assert.Single(Shells).Node.Position.Y, 0.1f));
    }
}
