/*
 * Plays the ball mode with several simulated games joined in one battle, and checks that they
 * agree on the ball, its carrier and the score. Court sets up the arena with two hoops; then the
 * drone is brought down, the ball is taken, thrown or placed, and the result is read in every game
 * through Everywhere. Statics such as Global and the Seat lookups answer for the game in which the
 * code runs, so actions go through the game that controls the seat. A ball through the hoop at -36
 * scores for the right side, and one at 36 for the left.
 */
using Kestrune.Content;
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class BallGameTests
{
    private const float HoopX = 36f;

    private static BasetkBallCollider Ball => BasetkBallCollider.Instance!;

    private static (int Left, int Right) Goals => (Global.iGoalLeft, Global.iGoalRight);

    /// <summary>
    /// Follows a whole match: three hits on the drone, a catch, a throw that scores, the return to
    /// the starting places, and a second goal that ends the battle.
    /// </summary>
    [Fact]
    public void TheDroneIsShotDownAndTheSecondGoalWins()
    {
        using var battle = Court(new(0, -20f), new(3, 6f));
        // Each hit takes 500, which leaves 1000 and then 500, so the shot after the loop is the
        // one that brings the drone down.
        foreach (var health in (float[])[1000f, 500f])
        {
            battle[0].Do(ShootDrone);
            battle.Seconds(1f);
            battle.Everywhere(() => Assert.Equal(health, Stage.Find<DronMgr>()!.m_fHealth));
        }

        battle[0].Do(ShootDrone);
        battle.Seconds(2.5f);
        battle.Everywhere(() => Assert.True(Seat(3).m_bTakeBall && Ball.Node.IsWithin(Seat(3).Node)));

        // Seat 3 is on the right side and aims at the left hoop. The throw is made in the second
        // game, which controls that seat.
        battle[1].Do(() => ThrowAt(3, -HoopX));
        battle.Until(() => Goals == (0, 1), seconds: 4f);
        // After the goal the scorer has his points, no longer holds the ball, and has been put
        // back near x = 60.
        battle.Seconds(2f);
        battle.Everywhere(() =>
        {
            Assert.Equal(((0, 1), 100f, false), (Goals, TANKPLAYER.tank[3].fJumsu, Seat(3).m_bTakeBall));
            Assert.Equal(60f, Seat(3).Node.Position.X, tolerance: 1f);
        });

        battle.Seconds(1.5f);
        // The ball is dropped from 4 above the rim, so it goes in without a thrower. The second
        // goal must end the battle, with a loss in the first game and a win in the second.
        battle[0].Do(() => Place(-HoopX, Hoops.RimHeight + 4f));
        battle.Seconds(4f);
        battle.Everywhere(() => Assert.Equal(((0, 2), false, true), (Goals, Seat(0).m_bLive, GameMgr.Instance.m_bGameOver)));
        Assert.Equal((-1, 1), (battle[0].Ask(() => Global.iWin), battle[1].Ask(() => Global.iWin)));
    }

    [Fact]
    public void ASkillHitThatCrossesTheTakeOnTheWireLeavesNobodyHoldingTheBall()
    {
        using var battle = Court(new(0, -20f), new(3, 6f));
        battle[0].Do(() => Stage.Find<DronMgr>()!.Damage(-1500f));
        battle.Until(() => Seat(3).m_bTakeBall, seconds: 5f);

        // The hit costs a single point, so it is the skill flag and not the loss of health that
        // makes the carrier let go.
        battle[1].Do(() => Seat(3).Damage(-1f, 0, bSkill: true, HitOption.Direct));
        battle.Until(() => !Seat(3).m_bTakeBall, seconds: 1f);
        // Moves the loose ball well away from seat 3, so he cannot simply catch it again. Every
        // game must then see it without a parent.
        battle[0].Do(() => Place(25f, Hoops.RimHeight));
        battle.Seconds(1f);

        battle.Everywhere(() => Assert.Equal((false, null), (Seat(3).m_bTakeBall, Ball.Node.Parent)));
    }

    [Fact]
    public void AGoalWithTheBallInHandClearsTheCarrier()
    {
        using var battle = Court(new(0, 6f), new(3, -20f));
        FreeBall(battle);
        // A kinematic body does not fall, so the tank stays at the heights given below.
        battle[0].Do(() => (Seat(0).m_bMujuk, Seat(0).m_rigid.IsKinematic) = (true, true));
        // The ball goes from 1 above the rim to 2 below it while still being held, which makes it
        // pass the ring downwards as a goal requires.
        foreach (var height in (float[])[Hoops.RimHeight + 1f, Hoops.RimHeight - 2f])
        {
            // The tank is shifted by the distance between the target and the ball, so it is the
            // ball that ends up exactly over the hoop.
            battle[0].Do(() => Seat(0).Node.Position += Above(HoopX, height) - Ball.Node.Position);
            battle.Seconds(0.4f);
        }

        battle.Everywhere(() => Assert.Equal(((1, 0), false, true), (Goals, Seat(0).m_bTakeBall, Ball.Node.Parent is null)));
    }

    [Fact]
    public void AfterAGoalTeamMatesComeBackSideBySide()
    {
        using var battle = Court(new(0, -20f), new(1, -10f), new(3, 20f));
        FreeBall(battle);
        battle[0].Do(() => Place(-HoopX, Hoops.RimHeight + 4f));
        battle.Until(() => Goals == (0, 1), seconds: 4f);
        battle.Seconds(2f);
        battle.Everywhere(() =>
        {
            var (first, second) = (Seat(0).Node.Position, Seat(1).Node.Position);
            // More than 4 apart and both near the ground, so neither tank has been set inside the
            // other or on top of it.
            Assert.True(MathF.Abs(first.X - second.X) > 4f && MathF.Max(first.Y, second.Y) < GroundY + 1f, $"{first} and {second}");
        });
    }

    [Fact]
    public void NeitherAThrowFromBelowNorAForgedCallScores()
    {
        // Nobody stands near the drone here, so the ball comes down loose and can be placed
        // freely.
        using var battle = Court(new(0, -20f), new(3, 20f));
        FreeBall(battle);
        // The ball starts at height 3 under the hoop and flies up through it; only a downward pass
        // may count.
        battle[0].Do(() => Place(HoopX, 3f, rise: 22f));
        // The forged messages claim a goal and a catch that never took place. They come from both
        // games, because a false claim must fail whoever sends it.
        battle[1].Do(() =>
        {
            Forgery.Send(Ball, "CheckGoal", true, 3);
            Forgery.Send(Ball, "TakeBall", 3);
        });
        battle[0].Do(() => Forgery.Send(Ball, "CheckGoal", true, 6));
        battle.Seconds(3f);
        battle.Everywhere(() => Assert.Equal(((0, 0), false), (Goals, Seat(3).m_bTakeBall)));
    }

    /// <summary>
    /// A throw at the hoop that is in the air when time runs out still wins, giving 1. One aimed at
    /// x = -20 misses and leaves a draw, 0.
    /// </summary>
    [Theory]
    [InlineData(-HoopX, 1)]
    [InlineData(-20f, 0)]
    public void AThrowBeforeTheBuzzerIsWaitedFor(float target, int result)
    {
        using var battle = Court(new(0, 30f), new(3, 6f));
        FreeBall(battle);
        battle[1].Do(() => ThrowAt(3, target));
        battle.Seconds(0.6f);
        // The time is ended in every game 0.6 seconds after the throw. The battle must still be
        // open 0.8 seconds later, and decided after another 2.5.
        battle.Everywhere(() => GameMgr.Instance.TimeOut());
        battle.Seconds(0.8f);
        battle.Everywhere(() => Assert.False(GameMgr.Instance.m_bGameOver));

        battle.Seconds(2.5f);
        battle[1].Do(() => Assert.Equal((true, result), (GameMgr.Instance.m_bGameOver, Global.iWin)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBallComesFreeWhenItsCarrierDiesAlsoInMidThrow(bool throws)
    {
        using var battle = Court(new(0, -20f), new(3, 6f));
        FreeBall(battle);
        battle[1].Do(() =>
        {
            // In the second case the throw and the fatal hit fall in the same call, so the carrier
            // dies before the ball has properly left him.
            if (throws)
                ThrowAt(3, -10f);
            Seat(3).Damage(-9000f, 0, false, HitOption.Direct);
        });
        battle.Seconds(1f);
        var place = battle[0].Ask(() => Ball.Node.Position);
        battle.Everywhere(() =>
        {
            Assert.Equal((false, true, false), (Seat(3).m_bLive, Ball.Node.IsActive, Ball.m_bEquip));
            // The games simulate the loose ball separately, so they may differ by up to 3, but it
            // must lie on the plane of play.
            Assert.True(Vector3.Distance(place, Ball.Node.Position) < 3f && place.Z == GameMgr.PlaneZ);
        });
    }

    [Fact]
    public void TheHoopBurnsACarrierWhoLingersOnItAndTheBallFalls()
    {
        using var battle = Court(new(0, -20f), new(3, 6f));
        FreeBall(battle);
        // The carrier is set just above the rim and 3 in from the hoop's centre, close enough to
        // be burnt while he stays there.
        battle[1].Do(() => Seat(3).Node.Position = Above(-HoopX + 3f, Hoops.RimHeight + 0.5f));
        battle.Seconds(0.7f);
        battle.Everywhere(() => Assert.True(Lost(3) > 100f && !Seat(3).m_bTakeBall));
    }

    /// <summary>Before, the ring and its net caught a tank like a funnel, and held it for the rest of the battle.</summary>
    [Fact]
    public void ATankThatLandsInARingFallsThrough()
    {
        // One tank falls through the middle of its ring and the other 1.5 off centre, where the
        // rim could catch it. Seat 1 is a computer and is moved from the first game, which runs
        // it.
        using var battle = Court(new(0, -20f), new(3, 20f), new(1, -10f, IsComputer: true));
        battle[1].Do(() => Seat(3).Node.Position = Above(HoopX, Hoops.RimHeight + 0.5f));
        battle[0].Do(() => Seat(1).Node.Position = Above(-HoopX - 1.5f, Hoops.RimHeight + 0.5f));
        battle.Seconds(1.5f);
        battle.Everywhere(() =>
            Assert.All([1, 3], seat => Assert.True(Seat(seat).Node.Position.Y < GroundY + 0.5f, $"{Seat(seat).Node.Position}")));
    }

    [Fact]
    public void AComputerPassesToTheMateWhoAsks()
    {
        // Seat 3 is listed first, so the first game is his and the second belongs to seat 0. The
        // request to pass therefore comes from another game than the one that runs the computer.
        using var battle = Court(new(3, 68f), new(0, -66f), new(1, -45f, IsComputer: true));
        battle[0].Do(() =>
        {
            Global.bCreateRoom = true;
            Stage.Find<DronMgr>()!.Damage(-1500f);
            Seat(1).Node.Position = Above(-45f, 0f);
            Place(-45f, 5f);
        });
        battle.Until(() => Seat(1).m_bTakeBall, seconds: 1f);
        battle[1].Do(() => Seat(0).Node.Position = Above(-8f, 0f));
        // A single request may go unheard or the pass may miss, so it is repeated each second, up
        // to eight times, until the mate has the ball.
        for (var asked = 0; asked < 8 && !battle[0].Ask(() => Seat(0).m_bTakeBall); asked++)
        {
            battle[1].Do(PassButton.ClickPassBtn);
            battle.Seconds(1f);
        }

        battle[1].Do(() => Assert.True(Seat(0).m_bTakeBall));
    }

    /// <summary>
    /// The first pair is the ball's place on the screen and the second the arrow's. An arrow that
    /// is not needed waits at -2000, 5000 without text. That holds for a ball barely past the edge,
    /// at x = 1940, and for one below the view, whereas one at 2100 puts the arrow at 1912.
    /// </summary>
    [Theory]
    [InlineData(2100f, 500f, 1912f, 500f, "16 M")]
    [InlineData(2100f, 1400f, 1912f, 1058f, "16 M")]
    [InlineData(900f, 1200f, 900f, 1080f, "10 M")]
    [InlineData(-120f, 500f, 8f, 500f, "10 M")]
    [InlineData(1940f, 500f, -2000f, 5000f, "")]
    [InlineData(900f, -50f, -2000f, 5000f, "")]
    public void TheArrowPointsAtABallThatIsOutOfView(float x, float y, float arrowX, float arrowY, string text) => Sandbox.Run(() =>
    {
        LoadScene(GameMode.Ball);
        // Made kinematic so that it does not fall away from the chosen point during the two
        // frames.
        Catalog.Instantiate("Object/Basketball/basketball", Camera.Main!.ScreenToWorld(new(x, y, 63f))).Get<Body>().IsKinematic = true;
        Frames.Step(2);
        var arrow = BallDirection.Instance!;
        Assert.True(Vector2.Distance(new(arrowX, arrowY), arrow.Node.Position.XY) < 1f, $"{arrow.Node.Position}");
        Assert.Equal(text, arrow.m_txt.Text);
    });

    /// <summary>
    /// Both hoops stand at equal distances from the middle, and the flag tells each which side it
    /// belongs to.
    /// </summary>
    private static Skirmish Court(params Entrant[] entrants) => Furnished(GameMode.Ball, arena =>
    {
        arena.AddHoop(-HoopX, GroundY, isLeft: true);
        arena.AddHoop(HoopX, GroundY, isLeft: false);
    }, entrants);

    private static void ShootDrone() => Launch(0, isSkill: false, Above(0f, 17.5f), new(30f, 2f));

    /// <summary>The ball falls on whoever stands under its drone.</summary>
    private static void FreeBall(Skirmish battle)
    {
        // Takes all of the drone's 1500 health at once. A tank at x = 6 then catches the ball
        // during the wait, while with seats at -20 and 20 it stays loose.
        battle[0].Do(() => Stage.Find<DronMgr>()!.Damage(-1500f));
        battle.Seconds(2.5f);
    }

    /// <summary>
    /// Sets the speed along with the place, so a ball that was moving drops straight down unless a
    /// rise is given.
    /// </summary>
    private static void Place(float x, float height, float rise = 0f) =>
        (Ball.Node.Position, Ball.m_rigid.Velocity) = (Above(x, height), Vector3.Up * rise);

    /// <summary>
    /// Works out the launch speed from where the ball is now to a point at rim height. The seat
    /// must hold the ball, and the call must run in the game that controls it, or Fire would not
    /// throw.
    /// </summary>
    private static void ThrowAt(int seat, float x)
    {
        Seat(seat).m_Velocity = Utility.GetVelocity(Ball.Node.Position, Above(x, Hoops.RimHeight), 60f);
        Assert.True(Seat(seat).Fire());
    }
}
