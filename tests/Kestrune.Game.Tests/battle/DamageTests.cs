/*
 * Checks what hits, zones and items do to a tank's health, power and ability to fire, and on which
 * client a hit counts. Started sets up a battle from seats and positions, and battle[n] is the
 * client of the nth player listed, so the owner of seat 3 is usually battle[1]. A test acts on one
 * client with Do, lets Seconds pass so that the others hear of it, and compares the outcome with
 * Everywhere. Damage takes a negative amount and the attacker's seat, while Lost gives the loss as
 * a positive number.
 */
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class DamageTests
{
    [Fact]
    public void ASidesZoneHurtsOnlyTheOtherSide()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));
        battle.Everywhere(() =>
        {
            var zone = Stage.Add(new Node("zone") { Position = new(0f, GroundY, GameMgr.PlaneZ), Layer = Layers.ObjectWithTank });
            // The box is 60 wide around 0 and so reaches from -30 to 30, over both tanks at -20
            // and 20; just the side may decide who is hurt.
            zone.Add(new BoxCollider { Size = new(60f, 10f, 10f), IsTrigger = true });
            zone.Add(new CheckDamageZone { m_bLeft = true });
        });
        battle.Seconds(0.5f);

        battle.Everywhere(() => Assert.Equal((false, true), (Lost(0) > 0f, Lost(3) > 0f)));
    }

    [Fact]
    public void AHitIsTakenOnceByTheVictimsOwnerWhoeverMayReportIt()
    {
        using var battle = Started(GameMode.ThreeVsThree, new(0, -20f), new(3, 20f), new(1, -30f));

        // Three clients report hits for seat 1: the first entrant's, seat 1's own and the victim's
        // owner.
        battle[0].Do(() => Seat(3).Damage(-100f, 1, true, HitOption.Area));
        battle[2].Do(() => Seat(3).Damage(-20f, 1, true, HitOption.Area));
        battle[1].Do(() => Seat(3).Damage(-3f, 1, false, HitOption.Direct));

        // Nobody may hurt in another's name, nor heal by a hit.
        battle[2].Do(() => Seat(3).Damage(-1000f, 0, true, HitOption.Area));
        battle[2].Do(() => Seat(3).Damage(50f, 1, true, HitOption.Area));
        battle.Seconds(1f);

        battle.Everywhere(() =>
        {
            // 100 + 20 + 3 = 123; the 1000 in seat 0's name and the healing 50 are refused. The
            // attacker's score is a hundredth of the damage, 1.23.
            Assert.Equal(123f, Lost(3));
            Assert.Equal(1.23f, TANKPLAYER.tank[1].fJumsu, 0.001f);
        });
    }

    [Fact]
    public void APoisonShowsEverywhereAndTicksOnlyOnTheVictimsOwner()
    {
        using var battle = Started(GameMode.ThreeVsThree, new(0, -20f, TankKind.Poison, IsAwakened: true), new(3, 20f), new(1, -30f));

        battle[1].Do(() => Seat(3).Damage(-10f, 0, false, HitOption.Direct));
        battle.Seconds(1f);
        battle.Everywhere(() => Assert.True(Seat(3).Node.FindChild("poison")?.IsActive, "The poison is not shown."));
        battle.Seconds(3f);

        // The hit's 10 and six ticks of a tenth of the attacker's power. With a power of 500 that
        // would be 10 + 300 = 310. Ticks counted on other clients too would make it more.
        battle.Everywhere(() => Assert.Equal(10f + 6 * 0.1f * Seat(0).m_fTankPower, Lost(3), 0.01f));
    }

    [Theory]
    [InlineData(TankKind.Stun, HitOption.Area, false, 3f)]
    [InlineData(TankKind.Bubble, HitOption.Direct, true, 4f)]
    [InlineData(TankKind.Laser, HitOption.Direct, false, 1f)]
    public void SomeKindsHitsKeepTheVictimFromFiringForAWhile(int kind, HitOption option, bool isSkill, float seconds)
    {
        using var battle = Started(GameMode.Duel, new(0, -20f, kind, IsAwakened: true), new(3, 20f));

        battle[1].Do(() => Seat(3).Damage(-10f, 0, isSkill, option));
        // Tries the gun 0.1 seconds before and after the limit: a stun of 3 seconds must still
        // block at 2.9 and be over at 3.1.
        battle.Seconds(seconds - 0.1f);
        Assert.False(battle[1].Ask(() => Seat(3).Fire()));

        battle.Seconds(0.2f);
        Assert.True(battle[1].Ask(() => Seat(3).Fire()));
    }

    [Theory]
    [InlineData(GameMode.Duel, 20, 50f)]
    [InlineData(GameMode.Duel, 50, 70f)]
    [InlineData(GameMode.ThreeVsThree, 0, 70f)]
    [InlineData(GameMode.ThreeVsThree, 51, 100f)]
    public void ComputersGoEasyOnANewPlayer(int mode, int medals, float taken)
    {
        using var battle = Started(mode, new(0, -60f), new(3, 60f, IsComputer: true));

        // The computer's seat is run by the same client, so both hits are taken at once and no
        // time has to pass.
        battle[0].Do(() =>
        {
            // Set before the hits, because the share of a computer's damage that the player takes
            // depends on the medals and the mode. The player's own hit on the computer keeps its
            // full 100.
            MyInfo.current.Info.iTotalMedalCount = medals;
            Seat(0).Damage(-100f, 3, false, HitOption.Direct);
            Seat(3).Damage(-100f, 0, false, HitOption.Direct);

            Assert.Equal(taken, Lost(0), 0.01f);
            Assert.Equal(100f, Lost(3));
        });
    }

    [Fact]
    public void TheEndOfAnItemKeepsTheGemsEatenBeforeAndDuringIt()
    {
        using var battle = Started(GameMode.Duel, new Entrant(0, 0f));

        battle[0].Do(() =>
        {
            Seat(0).EatGem();
            Seat(0).EatItem();
            Seat(0).EatGem();
            // Two gems and the item add a tenth each, 1 + 0.3. When the item ends, its tenth goes
            // and the gems leave 1.2.
            Assert.Equal(1.3f * Seat(0).tankinfo.fDamage, Seat(0).m_fTankPower, 0.01f);
        });
        battle.Seconds(9f);
        Assert.Equal(GroundY, battle[0].Ask(() => Seat(0).Node.Position.Y), 0.1f);
        // Now 10.1 seconds after the item was eaten, its effect on power and size must be over.
        battle.Seconds(1.1f);

        battle[0].Do(() =>
        {
            Assert.Equal(1.2f * Seat(0).tankinfo.fDamage, Seat(0).m_fTankPower, 0.01f);
            Assert.Equal(Vector3.One, Seat(0).Node.LocalScale);
        });
    }
}
