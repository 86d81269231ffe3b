using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;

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
        using var hub = new UdpHubHost(new IPEndPoint(IPAddress.Loopback, 0), patience: Patience);
        Console.WriteLine(hub.Port);
        Console.In.ReadToEnd();
    }

    [Fact]
    public void ClientsPlayThroughAHubInAnotherProcess()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(UdpTests).Assembly.Location])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var hub = Process.Start(start)!;
        using var lifeline = hub.StandardInput;
        var address = new Uri($"http://localhost:{hub.StandardOutput.ReadLine()}");
        Peer a = new(new UdpTransport { Patience = Patience });
        Peer b = new(new UdpTransport { Patience = Patience });

        a.Client.Connect(address, "v");
        b.Client.Connect(address, "v");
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
        PumpUntil(() => b.Client.IsMaster);
        Assert.Equal(texts, b.Calls.Select(call => call.Text));

        lifeline.Close();
        PumpUntil(() => !b.Client.IsConnected);
        Assert.Equal("disconnected ClosedByServer", b.Heard[^1]);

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

    [Fact]
    public void ATakenPortIsReported()
    {
        using var first = new UdpHubHost(new IPEndPoint(IPAddress.Loopback, 0));
        Assert.Throws<IOException>(() => new UdpHubHost(new IPEndPoint(IPAddress.Loopback, first.Port)));
    }
}
