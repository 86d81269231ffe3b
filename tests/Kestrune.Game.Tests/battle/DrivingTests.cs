/*
 * Drives tanks through simulated battles and checks where they, and the camera, come to rest. Each
 * test builds a Skirmish, acts inside one client with Do, lets the clients step together with
 * Seconds, and reads the outcome with Ask, Do or Everywhere. The indexer takes a client, counted
 * in the order of the players with 0 as the master, while Seat takes a seat number: in a duel of
 * seats 0 and 3, battle[1] owns seat 3.
 */
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class DrivingTests
{
    [Fact]
    public void TheGuestDrivesAndJumpsAndTheMasterSeesIt()
    {
        using var battle = Started(GameMode.Duel, new(0, -20f), new(3, 20f));

        battle[1].Do(() => GameMgr.Instance.Move(1));
        battle.Seconds(3f);
        battle[1].Do(() => GameMgr.Instance.Move(0));
        battle.Seconds(1f);
        var x = battle[1].Ask(() => Seat(3).Node.Position.X);
        // The tank started at X 20, so three seconds of driving must carry it 10 to 16 units, well
        // short of the ground's end at 70.
        Assert.InRange(x, 30f, 36f);
        // The master knows the position only through a delayed, lossy network. The second of
        // standing still lets its copy catch up.
        Assert.Equal(x, battle[0].Ask(() => Seat(3).Node.Position.X), 0.3f);

        battle[1].Do(() => GameMgr.Instance.Jump());
        battle.Seconds(0.5f);
        battle[1].Do(() => GameMgr.Instance.Jump());
        battle.Seconds(0.55f);
        battle.Everywhere(() => Assert.Equal(GroundY + 10f, Seat(3).Node.Position.Y, 1f));

        battle.Seconds(2f);
        battle.Everywhere(() => Assert.Equal(GroundY, Seat(3).Node.Position.Y, 0.2f));
    }

    [Theory]
    [InlineData(0, 180f)]
    [InlineData(3, 180f)]
    [InlineData(0, 90f)]
    [InlineData(3, -90f)]
    public void AnOverturnedTankGetsBackOnItsWheels(int seat, float degrees)
    {
        using var battle = Started(GameMode.Duel, new Entrant(seat, 0f));

        battle[0].Do(() =>
        {
            // The ground's top is at GroundY, so the lift gives the turned hull room to fall.
            Seat(seat).Node.Position += Vector3.Up * 4f;
            Seat(seat).Node.Rotate(degrees, 0f, 0f);
        });
        battle.Seconds(6f);

        // A level tank facing its own way has Forward.X near its SideSign. Standing on its nose or
        // tail, it would have a value near 0.
        battle[0].Do(() => Assert.Equal(Seat(seat).SideSign, Seat(seat).Node.Forward.X, 0.05f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ATankThatHasRearedUpAgainstAWallGetsBackOnItsWheels(int seat)
    {
        using var battle = Started(GameMode.Duel, new Entrant(seat, 0f));

        battle[0].Do(() =>
        {
            // The wall's centre is 1.2 units ahead and the wall is 2 wide, which leaves 0.2 units
            // between its near face and the tank's X.
            var wall = new Node("wall") { LocalPosition = new(Seat(seat).SideSign * 1.2f, GroundY + 5f, GameMgr.PlaneZ) };
            Stage.Add(wall).Add(new BoxCollider { Size = new(2f, 10f, 6f) });
            Seat(seat).Node.Position += Vector3.Up * 1.9f;
            Seat(seat).Node.Rotate(-88f, 0f, 0f);
        });
        battle.Seconds(4f);

        battle[0].Do(() => Assert.Equal(Seat(seat).SideSign, Seat(seat).Node.Forward.X, 0.05f));
    }

    [Theory]
    [InlineData(-65f, 0f)]
    [InlineData(65f, 1f)]
    public void TheCameraRestsWithAMarkerAtTheEdgeOfTheScreen(float x, float edge)
    {
        using var battle = Started(GameMode.Duel, new Entrant(0, x));
        battle[0].Do(() => CameraShaking.Instance.Shake(Vector3.One));
        battle.Seconds(5f);

        // The edge serves twice: as index into m_trPos, and as a fraction of the screen's width, 0
        // for the left and 1 for the right.
        var marker = battle[0].Ask(() => Camera.Main!.WorldToScreen(FollowCamera.Instance.m_trPos[(int)edge]!.Position));
        Assert.Equal(edge * Screen.Width, marker.X, 60f);
        Assert.Equal(0f, marker.Y, 20f);
    }

    [Fact]
    public void ABushHidesATankFromItsEnemiesUntilTheyComeCloseOrHitIt()
    {
        using var battle = Started(GameMode.ThreeVsThree, new(0, -20f), new(3, 20f), new(4, 30f));
        float AlphaOn(int client) => battle[client].Ask(() => Seat(3).Head.FindBelow<MeshRenderer>()!.Material.Color.A);

        battle[1].Do(() => Seat(3).SetHide(true));
        battle.Seconds(1.5f);
        // An enemy sees nothing, while the owner and a team mate see the tank half transparent.
        Assert.Equal((0f, 0.5f, 0.5f), (AlphaOn(0), AlphaOn(1), AlphaOn(2)));

        battle[1].Do(() => Seat(3).Damage(-10f, 0, false, HitOption.Direct));
        battle.Seconds(0.25f);
        Assert.Equal(1f, AlphaOn(0));
        battle.Seconds(2f);
        Assert.Equal((0f, 0.5f), (AlphaOn(0), AlphaOn(1)));

        battle[0].Do(() =>
        {
            // From -20 this leads to 13, seven units from seat 3 at 20.
            Seat(0).Node.Position += Vector3.Right * 33f;
            Seat(0).SetHide(true);
        });
        battle.Seconds(1f);
        Assert.Equal(0.5f, AlphaOn(0));
    }
}
