using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// One process's part of a flood: idle connections, or slow requests or slow headers, spread over addresses of loopback other than
/// 127.0.0.1, opened again as the server closes them, for a bounded time.
/// </summary>
internal static class FloodWorker
{
    private static readonly TimeSpan Round = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(2);

    public static void Run(CommandLine options)
    {
        int port = options.Number<int>("--port") ?? throw new ArgumentException("A flood needs the server's --port.");
        int first = options.Number<int>("--first") ?? 0;
        int count = options.Number<int>("--count") ?? 0;
        int addresses = Math.Max(1, options.Number<int>("--addresses") ?? 1);
        var hold = TimeSpan.FromSeconds(options.Number<int>("--seconds") ?? 30);
        string? slowPath = options.Text("--slow-path");
        int? bytesARound = options.Number<int>("--body-rate");
        var bodies = slowPath is null ? null : new SlowBodies(count, slowPath, bytesARound, options.Flag("--slow-head"));
        options.RejectRest();

        var target = new IPEndPoint(IPAddress.Loopback, port);
        var sockets = new Socket?[count];
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < hold)
        {
            var round = Stopwatch.StartNew();
            Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = 8 }, index =>
            {
                if (sockets[index] is not { } socket || !IsOpen(socket))
                {
                    sockets[index]?.Dispose();
                    socket = sockets[index] = Open(From(first + index, addresses), target);
                    bodies?.Restart(index);
                }

                if (socket is not null)
                    bodies?.Feed(index, socket);
            });
            if (round.Elapsed < Round)
                Thread.Sleep(Round - round.Elapsed);
        }

        Array.ForEach(sockets, socket => socket?.Dispose());
    }

    /// <summary>127.0.0.2 and on: the n-th connection comes from the (n mod addresses)-th.</summary>
    internal static IPAddress From(int connection, int addresses)
    {
        int host = 2 + connection % addresses;
        return new IPAddress([127, (byte)(host >> 16), (byte)(host >> 8), (byte)host]);
    }

    private static Socket? Open(IPAddress from, IPEndPoint target)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            using var patience = new CancellationTokenSource(ConnectPatience);
            socket.ConnectAsync(target, patience.Token).AsTask().GetAwaiter().GetResult();
            return socket;
        }
        catch (Exception fault) when (fault is SocketException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>A socket that the server closed reads as ready with nothing to read.</summary>
    private static bool IsOpen(Socket socket) => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
}
