/*
 * Runs clients and hubs over real UDP sockets on the loopback address. One test starts this
 * assembly as a second process, whose Main hosts the hub, and plays a short game through it; the
 * others host the hub here, to see that garbled requests are refused and a taken port is reported.
 * Time is real, so tests pump their peers inside SpinWait until a condition holds or thirty
 * seconds pass.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;
using LiteNetLib;

namespace Kestrune.Rooms.Tests;

public class UdpTests
{
    /// <summary>
    /// On a busy machine either process can go without the processor for longer than the standard patience, which both ends
    /// would take for a lost link. Nothing here waits for a time-out, so the two ends wait longer.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The other process: a hub that prints its port and lives until its input is closed.</summary>
    internal static void Main()
    {
        // Port 0 lets the system choose a free port, so Main has to print the one it got.
        using var hub = new UdpHubHost(new IPEndPoint(IPAddress.Loopback, 0), patience: Patience);
        Console.WriteLine(hub.Port);
        // Blocks until the parent closes the pipe or dies; the hub is then disposed and its
        // clients are told.
        Console.In.ReadToEnd();
    }

    [Fact]
    public void ClientsPlayThroughAHubInAnotherProcess()
    {
        // The running executable is started again with the test assembly as its argument, which
        // leads to Main.
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(UdpTests).Assembly.Location])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var hub = Process.Start(start)!;
        // Disposed before the process object, so a failed assertion also closes the child's input
        // and lets it end.
        using var lifeline = hub.StandardInput;
        // ReadLine waits for the port, which Main prints once its hub exists, so no client
        // connects too early.
        var address = new Uri($"http://localhost:{hub.StandardOutput.ReadLine()}");
        Peer a = new(new UdpTransport { Patience = Patience });
        Peer b = new(new UdpTransport { Patience = Patience });

        a.Client.Connect(address, "v", Protocol.NoPass);
        b.Client.Connect(address, "v", Protocol.NoPass);
        PumpUntil(() => a.Heard.Count > 0 && b.Heard.Count > 0);
        a.Client.CreateRoom(new RoomOptions("", 2));
        PumpUntil(() => a.Client.Room is not null);
        b.Client.JoinRandomRoom();
        PumpUntil(() => b.Client.Room is not null);

        // Some of these need several datagrams, and the last ones are sent in the same breath as the goodbye.
        string[] texts = [.. Enumerable.Range(0, 100).Select(number => number + new string('x', number * 30))];
        foreach (string text in texts)
            a.Call(Table.Placed, To.Others, text);
        a.Client.Disconnect();
        // b becomes master when a has left, so by then the texts sent before the goodbye must have
        // arrived, complete and in order.
        PumpUntil(() => b.Client.IsMaster);
        Assert.Equal(texts, b.Calls.Select(call => call.Text));

        lifeline.Close();
        PumpUntil(() => !b.Client.IsConnected);
        Assert.Equal("disconnected ClosedByServer", b.Heard[^1]);

        // Both peers are pumped on each try, since neither moves by itself. The compiler passes
        // the condition's source text as what, so a failure says which wait ran out.
        void PumpUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") => Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    a.Pump();
                    b.Pump();
                    return condition();
                },
                TimeSpan.FromSeconds(30)),
            $"Waited for {what}; a heard {string.Join(", ", a.Heard)}; b heard {string.Join(", ", b.Heard)}");
    }

    /// <summary>Requests to connect whose data no client of ours would send, each refused without harm to the hub.</summary>
    public static TheoryData<string, byte[]> GarbledRequests => new()
    {
        { "nothing", [] },
        { "noise", [.. Enumerable.Range(0, 64).Select(index => (byte)(index * 97 + 13))] },
        { "a text that is not UTF-8", [0xA3, 0xD4, 0x00, 0xFF] },
        { "a string of the library's own that is not UTF-8", [0x04, 0x00, 0xD4, 0x00, 0xFF] },
        { "the key alone", Written(writer => writer.Value(UdpTransport.ConnectionKey)) },
        { "an overlong pass", Written(writer => writer.Value(UdpTransport.ConnectionKey).Value(new string('7', 1000))) },
        { "a forged pass", Written(writer => writer.Value(UdpTransport.ConnectionKey).Value("forged")) },
        { "another key", Written(writer => writer.Value("another").Value("good")) },
    };

    /// <summary>
    /// Sends the raw bytes with a plain LiteNetLib client, past our own transport. A proper player
    /// connects to the same hub with the good pass, and its success shows that the hub still serves
    /// others after the bad request.
    /// </summary>
    [Theory]
    [MemberData(nameof(GarbledRequests))]
    public void AGarbledRequestToConnectIsRefusedAndHarmsNothing(string what, byte[] data)
    {
        using var hub = new UdpHubHost(new IPEndPoint(IPAddress.Loopback, 0), new HubSettings { PassCheck = new PassDesk("good").Check });
        DisconnectReason? heard = null;
        var events = new EventBasedNetListener();
        events.PeerDisconnectedEvent += (_, info) => heard = info.Reason;
        var intruder = new NetManager(events);
        intruder.Start();
        intruder.Connect(new IPEndPoint(IPAddress.Loopback, hub.Port), data);
        Peer player = new(new UdpTransport());
        player.Client.Connect(new Uri($"http://127.0.0.1:{hub.Port}"), "v", "good");

        bool Answered()
        {
            // LiteNetLib raises its events from this call, so heard is set on the test's own
            // thread.
            intruder.PollEvents();
            player.Pump();
            return heard is not null && player.Heard.Count > 0;
        }

        Assert.True(SpinWait.SpinUntil(Answered, TimeSpan.FromSeconds(30)), $"Waited for {what} to be answered");
        intruder.Stop();
        Assert.Equal(DisconnectReason.ConnectionRejected, heard);
        Assert.Equal(["connected eu"], player.Heard);
    }

    [Fact]
    public void ATakenPortIsReported()
    {
        using var first = new UdpHubHost(new IPEndPoint(IPAddress.Loopback, 0));
        // The first hub still holds the port while the second tries to bind it.
        Assert.Throws<IOException>(() => new UdpHubHost(new IPEndPoint(IPAddress.Loopback, first.Port)));
    }

    /// <summary>
    /// Builds request data with PacketWriter, so that a case can be well formed and wrong only in
    /// its key or pass.
    /// </summary>
    private static byte[] Written(Action<PacketWriter> write)
    {
        var writer = new PacketWriter();
        write(writer);
        return writer.Written.ToArray();
    }
}
