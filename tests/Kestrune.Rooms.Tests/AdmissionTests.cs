using System.Net;

namespace Kestrune.Rooms.Tests;

public class AdmissionTests
{
    private const string GoodPass = "good";

    private static readonly string[] Admitted = ["connected eu"];
    private static readonly string[] LetGo = ["disconnected ClosedByServer"];

    private readonly Table table = new(loss: 0, new HubSettings { PassCheck = pass => pass == GoodPass });

    public static TheoryData<string?, double, string[]> Passes => new()
    {
        { GoodPass, 0, Admitted },
        { GoodPass, Protocol.PassSeconds - 0.5, Admitted },
        { GoodPass, Protocol.PassSeconds + 0.5, LetGo },
        { "forged", 0, LetGo },
        { null, Protocol.PassSeconds + 0.5, LetGo },
    };

    /// <summary>Half a second after the pass is shown, or would have been, the connection is in or has been let go.</summary>
    [Theory]
    [MemberData(nameof(Passes))]
    public void OnlyAGoodPassInTimeLetsAConnectionIn(string? pass, double after, string[] heard)
    {
        var peer = table.Add();
        peer.Client.Connect(Table.Address, "v");
        table.Run(after);
        if (pass is not null)
            peer.Client.ShowPass(pass);
        table.Run(0.5);
        Assert.Equal(heard, peer.Heard);
        Assert.Equal(heard is ["connected eu"], peer.Client.IsConnected);
    }

    [Fact]
    public void APlayerSentToAnotherServerShowsItThePassAgain()
    {
        var settings = new HubSettings { PassCheck = pass => pass == GoodPass, RegionServers = { ["jp"] = new Uri("http://127.0.0.1:4000") } };
        var elsewhere = new Table(loss: 0, settings);
        var peer = elsewhere.Add();
        peer.Client.Connect(Table.Address, "v", "jp");
        peer.Client.ShowPass(GoodPass);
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
            peer.Client.Connect(Table.Address, "v");
            open.Run();
            return peer;
        }
    }
}
