/*
 * Runs every kind of tank in a networked battle and compares health, skill state and looks on the
 * clients. Facing sets up most battles with the master far off, the shooter at 0 and the victim at
 * a chosen distance. Changes are made on the client of the tank concerned, a Seconds call lets
 * them travel and play out, and Everywhere then checks that the clients agree. Fire and UseSkill
 * act for the player of the client they run in, so they belong in a Do on the shooter's client.
 */
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

/// <summary>The kinds at work, from the request on. Mostly neither the shooter nor its victim is the master, who only watches.</summary>
public sealed class KindTests
{
    /// <summary>
    /// Seats, not clients. Seats 0 and 1 are on one side and seat 3 is on the other, so the master
    /// is the shooter's mate.
    /// </summary>
    private const int Shooter = 0, Victim = 3, Master = 1;
    /// <summary>
    /// Indexes of the clients, in the order in which Facing lists its entrants. Changing that order
    /// means changing these too.
    /// </summary>
    private const int OnMaster = 0, OnShooter = 1, OnVictim = 2;
    /// <summary>
    /// More health than any row below takes away, so the victim lives through the shot and the
    /// skill.
    /// </summary>
    private const float Sturdy = 50000f;
    /// <summary>
    /// 3600 in all. The flame may miss this by a quarter, so between 2700 and 4500 passes.
    /// </summary>
    private const float BeamTotal = 30 * 120f;

    private static readonly Vector2 flat = new(30f, 0.5f);

    /// <summary>
    /// The kinds from 0 to MAX_TANK - 1, so a new kind is tested as soon as the constant grows.
    /// </summary>
    public static TheoryData<int> EveryKind => [.. Enumerable.Range(0, Global.MAX_TANK)];

    /// <summary>
    /// Each row gives the health lost to an ordinary shot and to a skill, written as number of hits
    /// times damage, with lasting damage added. The awakened poison skill, for instance, takes 225
    /// + 6 * 45 = 495, and the cannon's 3 * (500 + 6 * 20) = 1860.
    /// </summary>
    [Theory]
    [InlineData(TankKind.Standard, false, 500f, 2 * 600f)]
    [InlineData(TankKind.Standard, true, 500f, 3 * 600f)]
    [InlineData(TankKind.Cannon, false, 400f + 6 * 12f, 3 * (500f + 6 * 20f))]
    [InlineData(TankKind.Multi, false, 2 * 250f, 5 * 380f)]
    [InlineData(TankKind.Multi, true, 3 * 250f, 6 * 380f)]
    [InlineData(TankKind.Homing, false, 520f, 1500f)]
    [InlineData(TankKind.Speed, false, 370f, 420f)]
    [InlineData(TankKind.Power, false, 580f, 1500f + 4 * 116f)]
    [InlineData(TankKind.Shield, false, 320f, 420f + 30 * 19.2f, 5f)]
    [InlineData(TankKind.Mine, false, 420f, 3 * 500f)]
    [InlineData(TankKind.Poison, false, 400f + 6 * 8f, 225f, 6f)]
    [InlineData(TankKind.Poison, true, 400f + 6 * 8f + 6 * 40f, 225f + 6 * 45f, 6f)]
    [InlineData(TankKind.Stun, false, 500f, 500f + 50f)]
    [InlineData(TankKind.Stealth, false, 500f, 600f)]
    [InlineData(TankKind.Laser, false, 450f, BeamTotal)]
    [InlineData(TankKind.Bubble, false, 500f, 550f)]
    [InlineData(TankKind.Bubble, true, 500f, 2 * 550f)]
    [InlineData(TankKind.Flame, false, 550f, BeamTotal, 8f, BeamTotal / 4f)]
    [InlineData(TankKind.Flame, false, 550f, BeamTotal, 13f, BeamTotal / 4f)]
    [InlineData(TankKind.Jump, false, 520f, 3 * 400f)]
    public void AShotAndASkillTakeTheirHealthAndTheSameAgain(
        int kind, bool isAwakened, float shot, float skill, float distance = 8f, float skillTolerance = 0.5f)
    {
        using var battle = Facing(kind, isAwakened, distance);
        // The second pair shows that the first left nothing behind, such as a skill still running
        // or a rotation still locked.
        foreach (var isSkill in new[] { false, true, false, true })
        {
            battle[OnShooter].Do(() => Place(Shooter, 0f));
            battle[OnVictim].Do(() =>
            {
                // A kinematic body is not pushed by the blasts, so the later hits of a series find
                // the victim in its place.
                Place(Victim, distance);
                (Seat(Victim).m_fHealth, Seat(Victim).m_rigid.IsKinematic) = (Sturdy, true);
            });
            battle.Seconds(1f);
            // The jump skill sends the tank itself through the air, so it needs an arc that comes
            // down on the victim rather than a flat shot.
            battle[OnShooter].Do(() => Fire(kind == TankKind.Jump && isSkill ? new(4f, 6f) : flat, isSkill));
            // Long enough for the last burn or poison tick and for the end of the skill, which the
            // checks below rely on.
            battle.Seconds(isSkill ? 6.5f : 4f);
            battle.Everywhere(() =>
            {
                Assert.Equal(isSkill ? skill : shot, Sturdy - Seat(Victim).m_fHealth, isSkill ? skillTolerance : 0.5f);
                Assert.Equal((0f, false, false), (Lost(Shooter), Seat(Shooter).m_bUsingSkill, Seat(Shooter).m_bFixedRotation));
            });
        }
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void AComputerUsesItsSkillOnceItsGaugeIsFull(int kind)
    {
        const int Player = 0, Computer = 3;
        using var battle = new Skirmish(GameMode.Duel, new Entrant(Player, -12f));
        // Set on the master before the computer joins, so the count is already there when its tank
        // is made.
        battle[OnMaster].Do(() => MyInfo.current.Info.iTotalMedalCount = 300);
        battle.Add(new Entrant(Computer, 12f, kind, IsComputer: true));
        battle.Seconds(2f);
        battle[OnMaster].Do(() =>
        {
            // The player must not die while the computer is still waiting for its chance.
            Seat(Player).m_fHealth = Sturdy;
            Seat(Computer).m_TankAI.FillSkillEnergy(1f);
        });
        // A skill shows itself in one of three ways depending on the kind: a flag on the tank, a
        // beam, or a skill shell of the computer's in flight.
        battle.Until(
            () => Seat(Computer) is { m_bUsingSkill: true } or Tank12 { IsBeaming: true }
                || Shells.Any(shell => shell.m_iIndex == Computer && shell.m_bSkill),
            seconds: 15f);
    }

    /// <summary>
    /// The second value is how long the stealth lasts in seconds, for an ordinary and for an
    /// awakened tank.
    /// </summary>
    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 8f)]
    public void StealthHidesATankAndTheStartOfItsShotsFromEnemiesOnly(bool isAwakened, float seconds)
    {
        using var battle = Facing(TankKind.Stealth, isAwakened, distance: 60f);
        // The click alone starts the stealth; no shot has to follow.
        battle[OnShooter].Do(UseSkill);
        battle.Seconds(3f);
        battle[OnShooter].Do(() => Fire(new(5f, 25f)));
        battle.Seconds(0.45f);
        // The master is a mate and sees tank and shell at 0.3, while the enemy sees neither. A
        // second later the shell has appeared to the enemy, but the tank has not.
        battle[OnMaster].Do(() => Assert.Equal((0.3f, 0.3f), (Opacity(Seat(Shooter)), Opacity(Shells[0]))));
        battle[OnVictim].Do(() => Assert.Equal((0f, 0f), (Opacity(Seat(Shooter)), Opacity(Shells[0]))));
        battle.Seconds(1f);
        battle[OnVictim].Do(() => Assert.Equal((0f, 1f), (Opacity(Seat(Shooter)), Opacity(Shells[0]))));
        // So far 3 + 0.45 + 1 = 4.45 seconds have passed, so this ends 0.15 seconds before the
        // stealth does: at 4.85 of 5, or at 7.85 of 8.
        battle.Seconds(seconds - 4.6f);
        battle[OnVictim].Do(() => Assert.Equal(0f, Opacity(Seat(Shooter))));
        battle.Seconds(2.5f);
        // The shared standard material itself must be back, not a copy that merely looks opaque.
        battle.Everywhere(() => Assert.All(Meshes(Seat(Shooter)), mesh => Assert.Same(Material.Standard, mesh.Material)));
    }

    [Theory]
    [InlineData(TankKind.Speed)]
    [InlineData(TankKind.Shield)]
    [InlineData(TankKind.Stealth)]
    [InlineData(TankKind.Jump)]
    public void ASkillEndsAlsoWhenItsOwnerHasLeft(int kind)
    {
        using var battle = Facing(kind, isAwakened: false, distance: 60f);
        battle[OnShooter].Do(() => Fire(new(0f, 25f), isSkill: true));
        battle.Seconds(0.5f);
        // Makes sure that the skill had reached the clients, as otherwise the check after the
        // leaving would prove nothing.
        battle.Everywhere(() => Assert.True(Seat(Shooter).m_bUsingSkill));
        // From here on the owner's client can no longer end the skill, so the remaining ones have
        // to do it themselves.
        battle.Leave(OnShooter);
        battle.Seconds(6.5f);
        battle.Everywhere(() => Assert.Equal((false, false), (Seat(Shooter).m_bUsingSkill, Seat(Shooter).m_bShield)));
    }

    /// <summary>
    /// The second value is the health won back: 30 * 9.6 = 288, so an awakened owner ends 1000 -
    /// 288 = 712 short, and an ordinary one the full 1000.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 30 * 9.6f)]
    public void AShieldBurnsEveryTankThatItTouchesAndAnAwakenedOneHealsItself(bool isAwakened, float healed)
    {
        // Neither the shield's owner nor either tank that it burns is the master, whose tank is far off.
        const int Mate = 1, Watcher = 4, OnTheShield = 2;
        const float Wounded = 1000f, Burnt = 30 * 19.2f;
        // The shooter is the third entrant here, which makes its client 2 instead of the usual 1.
        using var battle = Started(
            GameMode.ThreeVsThree, new(Watcher, 60f), new(Mate, -2.5f), new(Shooter, 0f, TankKind.Shield, isAwakened), new(Victim, 2.5f));
        battle[OnTheShield].Do(() =>
        {
            // The wound comes first, since healing would not show on a tank with full health.
            Seat(Shooter).m_fHealth -= Wounded;
            UseSkill();
        });
        battle.Seconds(4f);
        battle.Everywhere(() =>
        {
            Assert.Equal(0f, Lost(Watcher));
            Assert.Equal(Wounded - healed, Lost(Shooter), 0.5f);
            Assert.Equal(Burnt, Lost(Mate), 0.5f);
            Assert.Equal(Burnt, Lost(Victim), 0.5f);
        });
    }

    [Fact]
    public void AnAwakenedJumperBoostsOnceInTheAir()
    {
        using var battle = Facing(TankKind.Jump, isAwakened: true, distance: 60f);
        battle[OnShooter].Do(() => Seat(Shooter).Jumping());
        // The first press in the air sets the rise to 5. Half a second later it has fallen to -5,
        // and the press then must change nothing; another boost would read 5 again.
        foreach (var (seconds, rise) in new[] { (1.3f, 5f), (0.5f, -5f) })
        {
            battle.Seconds(seconds);
            battle[OnShooter].Do(() =>
            {
                Seat(Shooter).Jumping();
                Assert.Equal(rise, Seat(Shooter).m_rigid.Velocity.Y, 0.5f);
            });
        }
    }

    [Fact]
    public void AFlameHoldsBackOrdinaryShotsAndAWoundedAwakenedTankFiresThemTwice()
    {
        using var battle = Facing(TankKind.Flame, isAwakened: true, distance: 60f);
        battle[OnShooter].Do(() =>
        {
            // Just below half health, where the awakened flame tank begins to fire its ordinary
            // shots twice.
            Seat(Shooter).m_fHealth = Seat(Shooter).m_fMaxHealth / 2f - 1f;
            Fire(flat);
            Fire(flat, isSkill: true);
        });
        battle.Seconds(2f);
        // The flame is still burning and refuses an ordinary shot. By the next one, 4.5 seconds
        // after the start, it has ended.
        battle[OnShooter].Do(() => Assert.False(Seat(Shooter).Fire()));
        battle.Seconds(2.5f);
        // A steep shot keeps both shells in the air for the count a second later.
        battle[OnShooter].Do(() => Fire(new(5f, 25f)));
        battle.Seconds(1f);
        battle.Everywhere(() => Assert.Equal(2, Shells.Count(shell => shell.m_bAlive)));
    }

    [Fact]
    public void ADeathInFlightEndsItWithoutABlastAtTheRespawnPoint()
    {
        // The victim stands at -54, by the respawn point, so a landing blast there would show as
        // health lost.
        using var battle = Facing(TankKind.Jump, isAwakened: false, distance: -54f, GameMode.Defence);
        battle[OnShooter].Do(() => Fire(new(0f, 25f), isSkill: true));
        battle.Seconds(0.5f);
        battle[OnShooter].Do(() => Seat(Shooter).Damage(-Sturdy, Victim, false, HitOption.Direct));
        // Covers the death and the respawn, so that the tank is alive again when it is checked.
        battle.Seconds(9f);
        battle.Everywhere(() => Assert.Equal((true, false, 0f), (Seat(Shooter).m_bLive, Seat(Shooter).m_bUsingSkill, Lost(Victim))));
        // The flight suspends gravity and firing, and a death in the middle of it must give both
        // back.
        battle[OnShooter].Do(() => Assert.True(Seat(Shooter).m_rigid.UsesGravity && Seat(Shooter).Fire()));
    }

    [Fact]
    public void AFlightThatComesDownOnACrateLandsThere()
    {
        using var battle = Facing(TankKind.Jump, isAwakened: false, distance: 60f);
        battle[OnShooter].Do(() => Fire(new(0f, 25f), isSkill: true));
        battle.Seconds(1f);
        // The crate is put down once the tank is in the air, because it takes the very spot from
        // which the tank starts. Each client gets its own.
        battle.Everywhere(() => Dummy.Place(Above(0f, 1f)));
        battle.Seconds(3f);
        // The master alone reports the hits on objects here, so the shooter's crate stays
        // untouched. A crate takes 280 a hit, 70 percent of the 400 that a tank loses.
        battle[OnMaster].Do(() => Assert.Equal(Enumerable.Repeat((-280f, Shooter), 3), Dummy.Placed.Hits));
        battle[OnShooter].Do(() => Assert.True(Dummy.Placed.Hits.Count == 0 && Seat(Shooter).Fire()));
    }

    [Fact]
    public void ALongBeamWearsDownAHangingBox()
    {
        using var battle = Facing(TankKind.Laser, isAwakened: false, distance: -30f);
        battle[OnMaster].Do(() => Content.ArenaProps.AddHangingBox(Stage.Add(new Node("arena")), 40f, GroundY + 9.6f));
        battle.Seconds(1f);
        battle[OnShooter].Do(() => Fire(Vector2.UnitX, isSkill: true));
        battle.Seconds(4f);
        // True when the box is gone as well as when it is there without health, since a null does
        // not match the pattern.
        battle[OnMaster].Do(() => Assert.True(Stage.Find<ItemBox>() is not { m_fHealth: > 0f }));
    }

    [Fact]
    public void TheBeamOfATankThatAnItemHasEnlargedEndsOnItsTarget()
    {
        using var battle = Facing(TankKind.Laser, isAwakened: false, distance: 30f);
        // The tank is enlarged on every client, because each works out for itself where the beam
        // starts and ends.
        battle.Everywhere(() => Seat(Shooter).EatItem());
        battle.Seconds(1f);
        battle[OnShooter].Do(() => Fire(new(30f, -2f), isSkill: true));
        battle.Seconds(1.5f);
        // The laser's node lies at the far end of the beam, which must stop at the near side of
        // the victim at 30.
        battle.Everywhere(() => Assert.InRange(Stage.Find<Laser>()!.Node.Position.X, 26f, 30f));
    }

    [Fact]
    public void ABeamThatTheMasterNeverStartsGivesTheAimBack()
    {
        using var battle = Facing(TankKind.Laser, isAwakened: false, distance: 30f);

        // The master takes the request for the throw of a ball that is not there.
        battle[OnMaster].Do(() => Seat(Shooter).m_bTakeBall = true);
        battle[OnShooter].Do(() => Fire(flat, isSkill: true));
        battle.Seconds(1f);
        // The aim is locked from the request on, while the client waits for a beam. When none
        // comes the lock must open by itself, here within 2.5 seconds.
        Assert.True(battle[OnShooter].Ask(() => GameMgr.Instance.m_bFixedRotation));
        battle.Seconds(1.5f);
        Assert.False(battle[OnShooter].Ask(() => GameMgr.Instance.m_bFixedRotation));
    }

    [Fact]
    public void TheStarsOfAStunDoNotOutliveTheirTank()
    {
        using var battle = Facing(TankKind.Stun, isAwakened: false, distance: 30f, GameMode.Defence);
        // The stars hang on the head as children, so the count before the stun tells whether any
        // are left.
        var unstunned = battle[OnMaster].Ask(() => Seat(Victim).Head.Children.Count);
        battle[OnVictim].Do(() => Seat(Victim).Damage(-Sturdy, Shooter, true, HitOption.Area));
        battle.Seconds(0.5f);
        // Checked while the tank is still dead, so a respawn cannot be what cleared them.
        battle.Everywhere(() => Assert.Equal((false, unstunned), (Seat(Victim).m_bLive, Seat(Victim).Head.Children.Count)));
    }

    /// <summary>
    /// The order of the entrants fixes the client indexes above. The caller owns the battle and
    /// must dispose of it.
    /// </summary>
    private static Skirmish Facing(int kind, bool isAwakened, float distance, int mode = GameMode.ThreeVsThree) =>
        Started(mode, new(Master, -66f), new(Shooter, 0f, kind, isAwakened), new(Victim, distance));

    /// <summary>
    /// Turns the tank to its enemies too: the side sign makes the angle 90 or -90 degrees.
    /// </summary>
    private static void Place(int seat, float x)
    {
        (Seat(seat).Node.Position, Seat(seat).Node.Euler) = (Above(x, 0f), Vector3.Up * (90f * Seat(seat).SideSign));
        // Without this, speed left from a recoil or a jump would carry the tank away from its new
        // place.
        Seat(seat).m_rigid.Stop();
    }

    /// <summary>
    /// The gauge has to be full before the click, which would otherwise arm nothing.
    /// </summary>
    private static void UseSkill()
    {
        Skill.Instance.FullGage();
        Skill.Instance.ClickSkill();
    }

    /// <summary>
    /// A skill is armed first, since Fire decides by that what to send. The tank then turns towards
    /// the shot and takes the velocity that Fire reads. A true result means only that the shot was
    /// accepted; its effects need time to reach the clients.
    /// </summary>
    private static void Fire(Vector2 velocity, bool isSkill = false)
    {
        if (isSkill)
            UseSkill();
        Seat(Shooter).CheckRotate(velocity);
        Seat(Shooter).m_Velocity = velocity.WithZ();
        Assert.True(Seat(Shooter).Fire());
    }

    private static List<MeshRenderer> Meshes(Component owner) => owner.Node.FindAllBelow<MeshRenderer>();

    /// <summary>
    /// Takes the most opaque mesh, so 0 means that no part can be seen. It throws for an owner
    /// without meshes.
    /// </summary>
    private static float Opacity(Component owner) => Meshes(owner).Max(mesh => mesh.Material.Color.A);
}
