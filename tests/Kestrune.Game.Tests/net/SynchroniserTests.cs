/*
 * Checks how a copy of a moving object follows its owner, for BodySync and PoseSync. B spawns and
 * drives the object, and the tests compare its place at B with its place at C, frame by frame or
 * after a wait. Each test registers its template with all players before B spawns from it, and
 * Place relies on the spawned object being the first root of the stage.
 */
namespace Kestrune.Game.Tests;

public sealed class SynchroniserTests : IDisposable
{
    private const float Speed = 5f;

    /// <summary>
    /// No packets are lost here, so the narrow limits below measure the following itself and not
    /// gaps in the stream.
    /// </summary>
    private readonly SharedRoom room = new(loss: 0);

    public void Dispose() => room.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyFollowsSmoothlyAndJumpsAfterARespawn(bool hasBody)
    {
        room.Everywhere(Register(hasBody));
        room.B.Do(() => Network.Spawn("test/runner", default, Quaternion.Identity));
        room.Seconds(2);

        // The copy's speed is taken from each single frame: at a speed of 5 it must lie between 4
        // and 6, so neither a halt nor a leap gets through.
        for (var frame = 0; frame < 120; frame++)
        {
            var before = Place(room.C);
            room.Step();
            Assert.InRange((Place(room.C).X - before.X) / Clock.FrameSeconds, Speed * 0.8f, Speed * 1.2f);
        }

        // The respawn is over 50 units away, and 0.4 seconds later the copy may trail by 2.5,
        // which is half a second of travel at speed 5. Sliding there at running speed would take
        // over ten seconds.
        room.B.Do(() => Stage.Roots[0].Position = new Vector3(-50, 10, 0));
        room.Seconds(0.4f);
        Assert.InRange(Vector3.Distance(Place(room.B), Place(room.C)), 0, 2.5f);

        room.B.Do(() => Stage.Roots[0].Get<Runner>().Pace = 0);
        room.Seconds(1.5f);
        Assert.InRange(Vector3.Distance(Place(room.B), Place(room.C)), 0, 0.05f);

        // With its synchroniser off, the copy must stand still. After one second B is about 5
        // ahead, and more than 4.5 is asked for. Looking up IStreamed serves both kinds of
        // synchroniser.
        room.C.Do(() => ((Component)Stage.Roots[0].Get<IStreamed>()).Enabled = false);
        room.B.Do(() => Stage.Roots[0].Get<Runner>().Pace = Speed);
        room.Seconds(1);
        Assert.True(Place(room.B).X - Place(room.C).X > Speed * 0.9f);
    }

    [Fact]
    public void ACopyJumpsAndLandsWithoutOvershootingOrSinking()
    {
        room.Everywhere(() => Catalog.AddTemplate("test/jumper", () =>
        {
            var node = new Node("jumper");
            node.Add(new NetObject());
            node.Add(new Body());
            node.Add(new BoxCollider { Size = new Vector3(2) });
            node.Add(new BodySync());
            return node;
        }));
        room.B.Do(() => Network.Spawn("test/jumper", Vector3.Up, Quaternion.Identity));
        room.Seconds(0.3f);
        // The ground comes after the spawn so that the jumper stays the first root. The jumper has
        // been falling meanwhile and is put back. The ground's top lies at -20 + 40 / 2 = 0, so a
        // box of size 2 rests with its centre at 1.
        room.Everywhere(() =>
        {
            Stage.Add(new Node("ground") { LocalPosition = Vector3.Down * 20 }).Add(new BoxCollider { Size = new Vector3(40) });
            Stage.Roots[0].Position = Vector3.Up;
        });
        room.Seconds(2);

        room.B.Do(() => Stage.Roots[0].Get<Body>().Velocity = Vector3.Up * 20);
        List<float> heights = [];
        for (var frame = 0; frame < Frames.In(4); frame++)
        {
            room.Step();
            heights.Add(Place(room.C).Y);
        }

        // The limits follow from the resting height of 1: the copy may sink by half a unit at
        // most, move 0.8 between two frames, and must end within 0.1 of rest.
        Assert.InRange(heights.Max(), 10, 11.5f);
        Assert.InRange(heights.Min(), 0.5f, 1.1f);
        Assert.InRange(heights.Zip(heights.Skip(1), (before, after) => MathF.Abs(after - before)).Max(), 0, 0.8f);
        Assert.Equal(1, heights[^1], tolerance: 0.1f);
    }

    private static Vector3 Place(Sandbox player) => player.Ask(() => Stage.Roots[0].Position);

    private static Action Register(bool hasBody) => () => Catalog.AddTemplate("test/runner", () =>
    {
        var node = new Node("runner");
        node.Add(new NetObject());
        node.Add(new Runner());
        node.Add<Component>(hasBody ? new BodySync() : new PoseSync());
        if (hasBody)
            node.Add(new Body { UsesGravity = false });
        return node;
    });

    private sealed class Runner : NetComponent
    {
        public float Pace = Speed;

        protected override void OnFrame()
        {
            // A copy must not drive itself, or it would keep up with the owner without any
            // synchroniser.
            if (!IsMine)
                return;
            if (Node.Find<Body>() is { } body)
                body.Velocity = Vector3.Right * Pace;
            else
                Node.Position += Vector3.Right * Pace * Clock.FrameSeconds;
        }
    }
}
