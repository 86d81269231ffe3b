/*
 * Follows single shells made straight on the master by Launch and Drop, which skip the firing
 * pattern of the kind, so the numbers belong to one shell. Client 0 is the master because it is
 * the first entrant. After a Seconds call the tests compare shells, losses and crates on the
 * clients, since a shell has to act and vanish alike on all of them. Some also look at the bodies,
 * which are kept switched off and ready when their shell is gone.
 */
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

/// <summary>Shells that behave after their kind: homing, poison and mines, a shell that finds no ground, the flame.</summary>
public sealed class ShellKindTests
{
    /// <summary>
    /// The first shot flies away from both enemies and the second towards them, and both have to
    /// end at the same target.
    /// </summary>
    [Theory]
    [InlineData(-20f, 15f)]
    [InlineData(20f, 12f)]
    public void AHomingSkillShotFindsTheNearestEnemyWhereverItWasAimed(float vx, float vy)
    {
        using var battle = Started(GameMode.ThreeVsThree, new(0, -20f, TankKind.Homing, IsAwakened: true), new(3, 15f), new(4, 50f));
        battle[0].Do(() => Launch(0, isSkill: true, Above(-20f, 5f), new(vx, vy)));
        battle.Seconds(0.3f);
        // A hit by the enemy on the shell in flight must not stop this awakened skill shot.
        battle.Everywhere(() => Assert.Single(Shells).Hit(-1f, 0f, 3));
        battle.Seconds(3f);
        // Seat 3 is 35 away from the start and seat 4 is 70 away, so the whole 1500 goes to seat
        // 3.
        battle.Everywhere(() => Assert.Equal((1500f, 0f), (Lost(3), Lost(4))));
    }

    [Fact]
    public void AToadstoolPassesACrateEverywhereThenPoisonsEnemiesAndObjectsInItsOwnersName()
    {
        using var battle = Started(GameMode.ThreeVsThree, new(0, -5f), new(1, -40f, TankKind.Poison), new(3, 5.5f));
        // The crate hangs between the falling shell and the ground, on every client, so a shell
        // that burst on it anywhere would not reach the ground.
        battle.Everywhere(() => Dummy.Place(Above(0f, 3f)));
        // The shell belongs to seat 1, whose tank is 40 away, though the master's client makes it.
        battle[0].Do(() => Launch(1, isSkill: true, Above(0f, 9f), new(0f, -10f)));
        battle.Seconds(9f);
        battle.Everywhere(() =>
        {
            // Both tanks stand about equally near, but seat 0 is the owner's mate and loses
            // nothing. Seat 3 loses 20 * 112.5 = 2250.
            Assert.Equal((0f, 20 * 112.5f), (Lost(0), Lost(3)));
            // Objects take 70 percent of a tank's loss, 112.5 * 0.7 = 78.75, at each of the same
            // 20 ticks and under the owner's seat.
            Assert.Equal(20, Dummy.Placed.Hits.Count(hit => hit == (-78.75f, 1)));
            Assert.Empty(Shells);
        });
    }

    [Fact]
    public void ASkillMineWaitsAndHurtsWhoeverDrivesOntoItOnce()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f, TankKind.Mine), new(3, 6f));
        battle[0].Do(() => Drop(0, isSkill: true, x: 0f));
        battle[0].Do(() => Drop(0, isSkill: false, x: -8f));
        battle.Seconds(3f);
        battle.Everywhere(() => Assert.Equal(2, Shells.Count(shell => shell is Missile8 { m_bMine: true })));
        battle.Seconds(5f);
        // After eight seconds the ordinary mine at -8 has gone by itself, while the skill mine
        // still lies in wait.
        battle.Everywhere(() => Assert.True(Assert.Single(Shells).m_bSkill));

        // The tank at 6 drives left over the mine at 0. The loss of exactly 500 shows that the
        // mine went off a single time.
        battle[1].Do(() => GameMgr.Instance.Move(-1));
        battle.Seconds(3f);
        battle.Everywhere(() => Assert.Equal((0, 500f), (Shells.Count, Lost(3))));
    }

    [Theory]
    [InlineData(TankKind.Standard, false)]
    [InlineData(TankKind.Mine, false)]
    [InlineData(TankKind.Mine, true)]
    [InlineData(TankKind.Poison, false)]
    [InlineData(TankKind.Poison, true)]
    public void AShellThatFindsNoGroundUnderTheLandItStruckIsDeletedEverywhere(int kind, bool isSkill)
    {
        using var battle = Started(GameMode.Duel, new(0, -20f, kind), new(3, 20f));
        // Counts the bodies that are switched off as well, to find out later whether each has come
        // back.
        var bodies = battle[1].Ask(() => Stage.FindAll<MissileMgr>(includeOff: true).Count);

        // The side of a tall cliff beyond the arena's ground, far below whose top the shell strikes it.
        battle.Everywhere(() => Stage.Add(new Node("cliff") { Layer = Layers.Land, Tag = Tags.Land, LocalPosition = Above(100f, 10f) })
            .Add(new BoxCollider { Size = new(2f, 12f, 8f) }));
        // The cliff's side is at x = 99 and reaches from height 4 to 16. The shell starts 5 away
        // at a speed of 30 and strikes after about 0.17 seconds, well before the first check.
        battle[0].Do(() => Launch(0, isSkill, Above(94f, 10f), new(30f, 0f)));
        battle.Seconds(0.5f);
        // The shell is dead but still listed for a while, and must be deleted from the lists by
        // the second check.
        battle.Everywhere(() => Assert.False(Assert.Single(Shells).m_bAlive));
        battle.Seconds(4.5f);
        battle.Everywhere(() =>
        {
            Assert.Empty(Shells);
            // A body that never becomes ready again would be missing for later shells.
            Assert.Equal(bodies, Stage.FindAll<MissileMgr>(includeOff: true).Count(body => body.m_bReady));
        });
    }

    [Fact]
    public void AnAwakenedMineHidesFromTheEnemyAndItsBodyReturnsVisible()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f, TankKind.Mine, IsAwakened: true), new(3, 20f));
        battle[0].Do(() => Drop(0, isSkill: false, x: 0f));
        battle.Seconds(2f);
        // The owner still sees the mine at half opacity, whereas on the enemy's client its meshes
        // are switched off.
        battle[0].Do(() => Assert.Equal(0.5f, Shells[0].Node.FindBelow<MeshRenderer>()!.Material.Color.A));
        battle[1].Do(() => Assert.All(Shells[0].Node.FindAllBelow<MeshRenderer>(), part => Assert.False(part.Enabled)));

        // A shell of the enemy comes down on the mine, and five seconds later no shell is out any
        // more.
        battle[0].Do(() => Drop(3, isSkill: false, x: 0f));
        battle.Seconds(5f);
        // The hiding must be undone on the body, or the next shell that uses it would be invisible
        // or half transparent.
        battle.Everywhere(() => Assert.All(
            Stage.FindAll<MissileMgr>(includeOff: true).Select(body => body.Node.Get<MeshRenderer>()),
            mesh => Assert.Equal((true, false, Material.Standard), (mesh.Enabled, mesh.Node.IsOn, mesh.Material))));
    }

    [Fact]
    public void AFlameBurnsByFourOfEveryFiveParticlesOnTheVictimsClient()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));
        // Each client gets a flame of its own, but only the victim's may count. If both did, 16
        // hits of at least 70 would take 1120 or more, above the limit of 792.
        battle.Everywhere(() =>
        {
            var flame = new Node("flame") { LocalPosition = Above(20f, 1.6f) };
            flame.Add(new Emitter { Bursts = [new(10)], Lifetime = 0.3f, Size = 2f });
            flame.Add(new CheckParticle()).SetCollider(0);
            Seat(0).m_fTankSkillPower = 100f;
            Stage.Add(flame);
        });
        battle.Seconds(1f);
        // Of the burst of 10 particles 8 burn, each for 70 to 99 at a skill power of 100, which
        // gives 560 to 792.
        battle.Everywhere(() => Assert.InRange(Lost(3), 8 * 70f, 8 * 99f));
    }
}
