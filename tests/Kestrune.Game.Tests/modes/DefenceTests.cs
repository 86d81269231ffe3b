/*
 * Plays defence battles with a camp at each end and checks the right one's health, its energy text
 * and its fire. Field builds the arena; a test then acts inside one client through Do, lets time
 * run with Seconds or Until, and compares the clients with Everywhere. Client 0 starts as the
 * master, so hits that should count are dealt there.
 */
using Kestrune.Content;
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class DefenceTests
{
    private const float CampX = 60f;

    private static BaseCamp RightCamp => GameMgr.Instance.m_BaseCamp[1]!;

    private static string RightBar => GameMgr.Instance.m_DefenceSlider[1].m_txtEnergy.Text;

    [Fact]
    public void ShellsWearACampDownAndItsFallEndsTheBattle()
    {
        using var battle = Field(new(0, -5f), new(3, 5f));
        battle[0].Do(ShootRightCamp);
        battle.Seconds(1f);
        battle.Everywhere(() => Assert.Equal((9550f, "9550"), (RightCamp.m_fHealth, RightBar)));

        battle[0].Do(() => RightCamp.Hit(-10200f, 0f, 0));
        battle[0].Do(ShootRightCamp);
        battle.Seconds(1.2f);
        // The hit and the second shell add up to more than the 9550 that was left, and both the
        // health and its text have to stop at 0.
        battle.Everywhere(() => Assert.Equal((false, 0f, "0"), (RightCamp.m_bAlive, RightCamp.m_fHealth, RightBar)));
        Assert.Equal((1, -1), (battle[0].Ask(() => Global.iWin), battle[1].Ask(() => Global.iWin)));
    }

    [Fact]
    public void OnlyTheMastersHitsByASeatCountAndEveryFourthOfAFlame()
    {
        using var battle = Field(new(0, -5f, TankKind.Flame), new(3, 5f));
        battle[1].Do(() =>
        {
            RightCamp.Hit(-500f, 0f, 0);
            Forgery.Send(RightCamp, "Damage", -500f, true, 3);
        });
        battle[0].Do(() =>
        {
            RightCamp.Hit(-500f, 0f, Attacker.Nobody);
            Seat(0).m_bUsingSkill = true;
            // Seven hits hold one full group of four, so one should count. From 10000 down to 9910
            // is 90, which leaves no room for a second hit of 100, nor for any of the three of 500
            // tried above.
            for (var hit = 0; hit < 7; hit++)
                RightCamp.Hit(-100f, 0f, 0);
        });
        battle.Seconds(1f);
        battle.Everywhere(() => Assert.Equal((true, 9910f), (RightCamp.m_bAlive, RightCamp.m_fHealth)));
    }

    [Theory]
    [InlineData(48f)]
    [InlineData(35f)]
    [InlineData(16f)]
    public void ACampHitsEnemiesNearAndFarAlsoUnderANewMaster(float x)
    {
        // Seat 3 is listed first and so belongs to client 0, the master; the target in seat 0
        // belongs to client 1. With the camp at 60, the three places are 12, 25 and 44 away from
        // it.
        using var battle = Field(new(3, 5f), new(0, x));
        battle.Seconds(3f);
        battle.Everywhere(() => Assert.Equal(0f, Lost(0)));
        battle.Until(() => Lost(0) > 0f, seconds: 7f);

        battle[0].Do(Network.HandOverMaster);
        battle.Seconds(0.5f);
        // Shells still in the air are burst and the lost health is given back, so that the loss
        // awaited below comes from fire under the new master.
        battle[1].Do(() => Shells.ForEach(shell => shell.BombMissile()));
        battle[1].Do(() => Seat(0).m_fHealth = Seat(0).m_fMaxHealth);
        battle.Seconds(0.5f);
        battle.Until(() => Lost(0) > 0f, seconds: 6f);
    }

    [Theory]
    [InlineData(10000f, 1)]
    [InlineData(2999f, 2)]
    [InlineData(1499f, 3)]
    public void AWeakCampFiresInBursts(float health, int shots)
    {
        using var battle = Field(new Entrant(0, 40f));
        battle[0].Do(() => RightCamp.m_fHealth = health);
        battle.Until(() => Shells.Count > 0, seconds: 8f);
        // The wait lets the rest of a burst follow its first shell, yet is short enough that the
        // shells are still there to be counted.
        battle.Seconds(0.9f);
        Assert.Equal(shots, battle[0].Ask(() => Shells.Count));
    }

    private static Skirmish Field(params Entrant[] entrants) => Furnished(GameMode.Defence, arena =>
    {
        arena.AddBaseCamp(-CampX, GroundY, isLeft: true);
        arena.AddBaseCamp(CampX, GroundY, isLeft: false);
    }, entrants);

    private static void ShootRightCamp() => Launch(0, isSkill: false, Above(CampX - 12f, 5f), new(30f, 0f));
}
