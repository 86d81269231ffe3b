using System.Net;

namespace Kestrune.Rooms.Tests;

public class AdmissionTests
{
    private const string GoodPass = "good";

    private static readonly string[] Admitted = ["connected eu"];
    private static readonly string[] LetGo = ["disconnected ClosedByServer"];

    private readonly PassDesk desk = new(GoodPass);
    private readonly Table table;

    public AdmissionTests() => table = new(loss: 0, new HubSettings { PassCheck = desk.Check });

    public static TheoryData<string, string[]> Passes => new()
    {
        { GoodPass, Admitted },
        { "forged", LetGo },
        { Protocol.NoPass, LetGo },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void OnlyAGoodPassLetsAConnectionIn(string pass, string[] heard)
    {
        var peer = table.Add();
        peer.Client.Connect(Table.Address, "v", pass);
        table.Run(0.5);
        Assert.Equal(heard, peer.Heard);
        Assert.Equal(heard is ["connected eu"], peer.Client.IsConnected);
    }

    /// <summary>A pass's place is held while its connection lasts, however that ends, and so given back to its account.</summary>
    [Fact]
    public void APassHoldsItsPlaceOnlyWhileItsConnectionLasts()
    {
        var (leaver, vanisher, stayer) = (table.Add(), table.Add(), table.Add());
        foreach (var peer in new[] { leaver, vanisher, stayer })
            peer.Client.Connect(Table.Address, "v", GoodPass);
        var vandal = table.Network.CreateTransport().Open(Table.Address, GoodPass);
        vandal.Send(new PacketWriter().Begin(Op.Hello).Int(Protocol.Version).Value("v").Value("eu").Value(false).Written.Span);
        table.Run(0.5);
        Assert.Equal(4, desk.Held);

        leaver.Client.Disconnect();
        ((MemoryTransport)vanisher.Transport).Unplugged = true;
        vandal.Send([99]);
        table.Run(0.5);
        Assert.Equal(2, desk.Held);
        table.Run(Protocol.TimeoutSeconds);
        Assert.Equal(1, desk.Held);
        Assert.True(stayer.Client.IsConnected);
    }

    /// <summary>A home that dials again and again without a good pass holds none of its places, and its player still gets in.</summary>
    [Fact]
    public void ConnectionsRefusedForTheirPassHoldNothing()
    {
        var home = IPAddress.Parse("198.51.100.7");
        var flood = Enumerable.Range(0, 2 * Protocol.MaxConnectionsPerAddress).Select(_ => table.Add(home)).ToList();
        for (int round = 0; round < 3; round++)
        {
            foreach (var (peer, index) in flood.Select((peer, index) => (peer, index)))
                peer.Client.Connect(Table.Address, "v", index % 2 == 0 ? Protocol.NoPass : "forged");
            table.Run(0.1);
        }

        var player = table.Add(home);
        player.Client.Connect(Table.Address, "v", GoodPass);
        table.Run(0.5);
        Assert.Equal(Admitted, player.Heard);
        Assert.DoesNotContain(flood, peer => peer.Client.IsConnected || peer.Heard.Contains("connected eu"));
    }

    [Fact]
    public void APlayerSentToAnotherServerShowsItThePassAgain()
    {
        var settings = new HubSettings { PassCheck = new PassDesk(GoodPass).Check, RegionServers = { ["jp"] = new Uri("http://127.0.0.1:4000") } };
        var elsewhere = new Table(loss: 0, settings);
        var peer = elsewhere.Add();
        peer.Client.Connect(Table.Address, "v", GoodPass, "jp");
        elsewhere.Run();
        Assert.Equal(["connected jp"], peer.Heard);
    }

    /// <summary>A guest that holds a place without playing anywhere is let go; a game on its way into a room never meets that.</summary>
    [Fact]
    public void AGuestOutsideAnyRoomIsLetGoAfterAWhile()
    {
        var open = new Table(loss: 0);
        var (idler, player, seeker) = (open.Add(), open.Add(), open.Add());
        foreach (var peer in new[] { idler, player, seeker })
            peer.Client.Connect(Table.Address, "v", Protocol.NoPass);
        open.Run(0.5);
        player.Client.CreateRoom(new RoomOptions("", 2));

        // As a game that joins a friend's room by its code: five more tries two seconds apart, and the friend comes late.
        for (int attempt = 0; attempt < 6; attempt++)
        {
            seeker.Client.JoinRoom("friends");
            open.Run(2);
        }

        var friend = open.Create(new RoomOptions("friends", 2));
        seeker.Client.JoinRoom("friends");
        open.Run(RoomHub.OutsideRoomSeconds - 0.5 - open.Now);
        Assert.Equal(["connected eu"], idler.Heard);

        open.Run(1);
        Assert.Equal(["connected eu", "disconnected ClosedByServer"], idler.Heard);
        open.Run(RoomHub.OutsideRoomSeconds);
        Assert.True(new[] { player, seeker, friend }.All(peer => peer.Client.Room is not null));
    }

    /// <summary>A crowd that holds every place, a home's share each, still leaves room for players from homes of their own.</summary>
    [Fact]
    public void AFullHubMakesRoomForANewcomerFromAHomeThatHoldsFew()
    {
        const int Homes = 3;
        var full = new Table(loss: 0, new HubSettings { Places = Homes * Protocol.MaxConnectionsPerAddress });
        var crowd = Enumerable.Range(0, Homes * Protocol.MaxConnectionsPerAddress)
            .Select(index => Connect(full, IPAddress.Parse($"198.51.100.{index % Homes}"))).ToList();
        Assert.All(crowd, peer => Assert.Equal(["connected eu"], peer.Heard));

        // The crowd's home that has just lost a place may not take one back from the others, who hold only one more.
        var ada = Connect(full, IPAddress.Parse("203.0.113.1"));
        var again = Connect(full, IPAddress.Parse("198.51.100.0"));
        var (bo, here) = (Connect(full, IPAddress.Parse("203.0.113.1")), Connect(full, IPAddress.Loopback));
        Assert.All(new[] { ada, bo, here }, peer => Assert.Equal(["connected eu"], peer.Heard));
        Assert.Equal(["disconnected ClosedByServer"], again.Heard);

        // One of the crowd is let go for each newcomer, and the hub holds no more than its places.
        var letGo = crowd.Where(peer => !peer.Client.IsConnected).ToList();
        Assert.Equal((3, Homes * Protocol.MaxConnectionsPerAddress), (letGo.Count, full.Network.Hub.GuestCount));
        Assert.All(letGo, peer => Assert.Equal(["connected eu", "disconnected ClosedByServer"], peer.Heard));
    }

    private static Peer Connect(Table table, IPAddress from)
    {
        var peer = table.Add(from);
        peer.Client.Connect(Table.Address, "v", Protocol.NoPass);
        table.Run(0.2);
        return peer;
    }

    [Fact]
    public void ConnectionsFromOneHomeAreBounded()
    {
        var open = new Table(loss: 0);
        var home = IPAddress.Parse("198.51.100.7");
        var household = Enumerable.Range(0, Protocol.MaxConnectionsPerAddress).Select(_ => Connect(home)).ToList();
        Assert.All(household, peer => Assert.Equal(["connected eu"], peer.Heard));

        (string From, bool In)[] newcomers =
        [
            ("198.51.100.7", false),
            ("198.51.100.8", true),
            ("::ffff:198.51.100.7", false),
        ];
        foreach (var (from, admitted) in newcomers)
            Assert.Equal(admitted, Connect(IPAddress.Parse(from)).Client.IsConnected);

        household[0].Client.Disconnect();
        open.Run();
        Assert.True(Connect(home).Client.IsConnected);

        // One IPv6 home is given a whole network of 64 bits.
        for (int host = 1; host <= Protocol.MaxConnectionsPerAddress; host++)
            Assert.True(Connect(IPAddress.Parse($"2001:db8:0:1::{host:x}")).Client.IsConnected);
        Assert.False(Connect(IPAddress.Parse("2001:db8:0:1:ffff::1")).Client.IsConnected);
        Assert.True(Connect(IPAddress.Parse("2001:db8:0:2::1")).Client.IsConnected);

        Peer Connect(IPAddress from)
        {
            var peer = open.Add(from);
            peer.Client.Connect(Table.Address, "v", Protocol.NoPass);
            open.Run(0.5);
            return peer;
        }
    }
}
