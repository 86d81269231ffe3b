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
            open.Run();
            return peer;
        }
    }
}
