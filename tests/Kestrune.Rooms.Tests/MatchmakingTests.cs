/*
 * Checks which room a player gets into, which refusal is heard otherwise, and what connecting and
 * leaving do to names and actor numbers. Each test drives peers through a Table, whose Create,
 * Join and Enter connect a new peer, send one request and run the clock, so the answer is the last
 * line in that peer's Heard.
 */
namespace Kestrune.Rooms.Tests;

public class MatchmakingTests
{
    private readonly Table table = new();

    [Fact]
    public void EachRefusalHasItsReason()
    {
        var host = table.Create(new RoomOptions("hidden", 2, Visible: false));
        Assert.Equal("refused NameTaken", table.Create(new RoomOptions("hidden", 2)).Heard[^1]);
        Assert.Equal("refused NoSuchRoom", table.Join("other").Heard[^1]);
        // The one room that exists is hidden, so a random join finds none, although joining it by
        // name works below.
        Assert.Equal("refused NoOpenRoom", table.Enter(client => client.JoinRandomRoom()).Heard[^1]);

        var second = table.Join("hidden");
        Assert.Equal("refused RoomFull", table.Join("hidden").Heard[^1]);

        // The guest leaves first to free a seat; otherwise the room would be full as well as
        // closed.
        second.Client.Disconnect();
        host.Client.CloseRoom();
        Assert.Equal("refused RoomClosed", table.Join("hidden").Heard[^1]);
    }

    [Theory]
    [InlineData("v", "eu", true)]
    [InlineData("v", "jp", false)]
    [InlineData("other", Protocol.AutoRegion, false)]
    public void PlayersMeetOnlyWithinAVersionAndRegion(string version, string region, bool meet)
    {
        table.Create(new RoomOptions("", 2));
        Assert.Equal(meet, table.Enter(client => client.JoinRandomRoom(), version, region).Client.Room is not null);
    }

    [Fact]
    public void ARegionWithItsOwnServerIsSentThere()
    {
        var elsewhere = new Uri("http://127.0.0.1:4000");
        var peer = new Table(settings: new HubSettings { RegionServers = { ["jp"] = elsewhere } }).Connect(region: "jp");
        // The peer hears a single connection, so being sent on to the other server does not show
        // as a disconnect.
        Assert.Equal(["connected jp"], peer.Heard);
        Assert.Equal(elsewhere, ((MemoryTransport)peer.Transport).Server);
    }

    [Fact]
    public void PropertiesAreReadableInsideTheCallbacks()
    {
        var host = table.Create(new RoomOptions("r", 6, Properties: new Dictionary<string, object> { ["map"] = 2 }));
        var guest = table.Join("r");
        // Table.Connect sets the name before it connects, so the host can read it as soon as the
        // guest enters.
        Assert.Equal("entered player 2", host.Heard[^1]);
        Assert.Equal("joined, map 2", guest.Heard[^1]);

        guest.Client.SetPlayerProperty("tank", 4);
        table.Run();
        Assert.Equal(4, host.Room.Players[1].Get("tank", 0));
    }

    [Fact]
    public void ActorNumbersRiseAndSkipAHundred()
    {
        var fast = new Table(loss: 0);
        fast.Create(new RoomOptions("r", 2));
        var visitor = fast.Add();
        List<int> actors = [];
        for (int visit = 0; visit < 100; visit++)
        {
            // The visitor connects again while still in the room. With two seats and the host in
            // one, the next join succeeds only if the old seat has been freed.
            visitor.Client.Connect(Table.Address, "v", Protocol.NoPass);
            fast.Run(0.2);
            visitor.Client.JoinRoom("r");
            fast.Run(0.2);
            actors.Add(visitor.Client.LocalPlayer.Actor);
        }

        // Range gives 2 to 102, which is 101 numbers; without 100 they match the hundred visits.
        // The host holds 1.
        Assert.Equal(Enumerable.Range(2, 101).Where(actor => actor != 100), actors);
        Assert.DoesNotContain("disconnected Voluntary", visitor.Heard);
    }

    [Fact]
    public void AnEmptyRoomFreesItsName()
    {
        var host = table.Create(new RoomOptions("rematch", 6));
        host.Client.Disconnect();
        // The map is -1, the default, so the new room has taken over nothing but the name.
        Assert.Equal("joined, map -1", table.Create(new RoomOptions("rematch", 6)).Heard[^1]);
        Assert.Equal("disconnected Voluntary", host.Heard[^1]);
        Assert.Equal(1, table.Network.RoomCount);
    }

    [Fact]
    public void AFailedConnectEndsInDisconnected()
    {
        // Add leaves the peer unconnected, so that its transport can be unplugged before the first
        // attempt.
        var peer = table.Add();
        ((MemoryTransport)peer.Transport).Unplugged = true;
        peer.Client.Connect(Table.Address, "v", Protocol.NoPass);
        table.Run(4);
        Assert.Equal(["disconnected Unreachable"], peer.Heard);
    }
}
