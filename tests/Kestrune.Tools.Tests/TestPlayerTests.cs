/*
 * Runs two clients over one in-memory network and checks, mostly on both, what bullets, keys and a
 * peer's record do. The constructor joins them in array order, so index 0 becomes the master and 1
 * the guest. Work reaches a client through its Do, or both through Everywhere, and time passes
 * only in Seconds.
 */
namespace Kestrune.Tools.Tests;

/// <summary>The networked prototype, between two clients.</summary>
public sealed class TestPlayerTests : IDisposable
{
    private readonly Sandbox[] clients = [new("master"), new("guest")];
    private int frame;

    public TestPlayerTests()
    {
        // The clock reads frame anew at each call, so network time stands still unless Seconds
        // runs.
        var network = new MemoryNetwork(() => (double)frame / Clock.FramesPerSecond, 1) { Delay = 0.02 };
        foreach (var client in clients)
        {
            client.Do(Join(network.CreateTransport()));
            // The first client gets a second to settle in the room before the next one joins.
            Seconds(1f);
        }
    }

    public void Dispose() => Array.ForEach(clients, client => client.Dispose());

    /// <summary>
    /// A hit takes 15 health: 100 becomes 85, while 5 stops at 0 and does not become -10.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 85f)]
    [InlineData(1, 100f, 85f)]
    [InlineData(1, 5f, 0f)]
    public void ABulletHurtsTheOtherPlayerOnceAndIsThenRemoved(int shooter, float before, float after)
    {
        clients[1 - shooter].Do(() => PlayerAt(1 - shooter).Health = before);
        clients[shooter].Do(() => InputFeed.Tap(Key.Zero));
        // Half a second in, the bullet must still be flying on both clients; the 4.5 s that follow
        // leave time for the hit and the removal.
        Seconds(0.5f);
        Everywhere(() => Assert.Equal(shooter == 0, Assert.Single(Stage.FindAll<BulletMissile>()).bMaster));

        Seconds(4.5f);
        Everywhere(() => Assert.Equal((100f, after), (PlayerAt(shooter).Health, PlayerAt(1 - shooter).Health)));
        Everywhere(() => Assert.Empty(Stage.FindAll<BulletMissile>()));
    }

    [Fact]
    public void TheKeysMoveOnlyTheOwnPlayerAndAMissStaysLive()
    {
        clients[1].Do(() => InputFeed.SetKey(Key.Right, true));
        Seconds(4f);
        clients[1].Do(() => InputFeed.SetKey(Key.Right, false));
        clients[1].Do(() => InputFeed.Tap(Key.Zero));
        Seconds(5f);

        Everywhere(() =>
        {
            // Player 0 must still be at its start, because the guest's key may not steer it.
            Assert.Equal(-5f, PlayerAt(0).Node.Position.X, 0.1f);
            Assert.Equal(25f, PlayerAt(1).Node.Position.X, 0.1f);
            Assert.False(Assert.Single(Stage.FindAll<BulletMissile>()).isHit);
        });
    }

    [Theory]
    [InlineData("""{"iCharacter":7,"$type":"System.IO.FileInfo"}""", "pInfo.character=7")]
    [InlineData("""{"iCharacter":"seven"}""", "SendBaseInfo2= 1")]
    [InlineData("null", "SendBaseInfo2= 1")]
    public void APeersRecordIsReadAsItsFixedTypeOrNotAtAll(string record, string lastLine)
    {
        // The record is sent as raw bytes, so it can hold what no honest client would write.
        clients[1].Do(() => Network.Call(To.Others, PlayerAt(1).SendBaseInfo2, 1, System.Text.Encoding.UTF8.GetBytes(record)));
        Seconds(0.5f);

        clients[0].Do(() => Assert.Contains(Stage.FindAll<Label>(), label => label.Text.EndsWith(lastLine)));
    }

    /// <summary>
    /// Single throws for a missing or a doubled player, so each lookup also checks that.
    /// </summary>
    private static PlayerMgr PlayerAt(int index) => Stage.FindAll<PlayerMgr>().Single(player => player.m_iIndex == index);

    private static Action Join(IRoomTransport wire) => () =>
    {
        Network.UseTransport(wire);
        Prototype.Find("players")!.Open();
    };

    private void Everywhere(Action action) => Array.ForEach(clients, client => client.Do(action));

    private void Seconds(float seconds)
    {
        // Both clients step before frame rises, which keeps them in lockstep.
        for (var end = frame + Frames.In(seconds); frame < end; frame++)
            Everywhere(() => Frames.Step());
    }
}
