using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Kestrune.Server;

/// <summary>
/// Listens on a TCP port with several sockets at once where the system allows it, and closes at once each connection that
/// the gate turns away, before the web server spends anything on it.
/// </summary>
/// <remarks>
/// The system holds the connections that it has taken and the server not yet in a queue per listening socket, at most
/// net.core.somaxconn of them (4,096 on Linux). A flood that keeps coming back fills one such queue in its bursts, the
/// system then drops a new player's first packet, and the player's connection waits a second for its retry. On Linux,
/// sockets that share a port share its new connections between their queues, and each has its own loop taking them.
/// Before sharing the port it is bound alone for a moment, so that a port that another program holds is still found
/// taken.
/// </remarks>
internal sealed class SharedPortTransport(IOptions<SocketTransportOptions> options, ILoggerFactory logs, ConnectionGate gate)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    private const int SolSocket = 1;
    private const int ReuseAddress = 2;
    private const int ReusePort = 15;

    /// <summary>
    /// Two queues hold a flood's bursts that fill one. More take connections faster than the server can set them up, and
    /// a new player waits the longer behind them.
    /// </summary>
    private static int Sockets => OperatingSystem.IsLinux() ? 2 : 1;

    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        var wanted = (IPEndPoint)endpoint;
        var sockets = new List<Socket>();
        try
        {
            if (wanted.Port != 0)
                Probe(wanted);
            var first = Bind(wanted, shared: Sockets > 1);
            sockets.Add(first);
            var bound = (IPEndPoint)first.LocalEndPoint!;
            while (sockets.Count < Sockets)
                sockets.Add(Bind(bound, shared: true));
            foreach (var socket in sockets)
                socket.Listen(options.Value.Backlog);
            return new(new Listener(bound, sockets, options.Value, logs, gate));
        }
        catch (SocketException fault)
        {
            sockets.ForEach(socket => socket.Dispose());
            throw fault.SocketErrorCode == SocketError.AddressAlreadyInUse
                ? new AddressInUseException(fault.Message, fault)
                : fault;
        }
    }

    /// <summary>Binds the port alone, which fails while anybody else holds it, even another server's shared sockets.</summary>
    private static void Probe(IPEndPoint endpoint) => Bind(endpoint, shared: false).Dispose();

    private static Socket Bind(IPEndPoint endpoint, bool shared)
    {
        var socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (endpoint.AddressFamily == AddressFamily.InterNetworkV6 && endpoint.Address.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            if (OperatingSystem.IsLinux())
            {
                // A port whose last connections are still winding down can be listened on again, as a server restarted
                // at once expects.
                socket.SetRawSocketOption(SolSocket, ReuseAddress, BitConverter.GetBytes(1));
                if (shared)
                    socket.SetRawSocketOption(SolSocket, ReusePort, BitConverter.GetBytes(1));
            }

            socket.Bind(endpoint);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Takes connections from each socket in a loop of its own, and hands on those that the gate lets in.</summary>
    private sealed class Listener : IConnectionListener
    {
        /// <summary>After a failure that the system may get over, such as running out of files, the loop waits so long.</summary>
        private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

        private readonly List<Socket> sockets;
        private readonly SocketConnectionContextFactory connections;
        private readonly ConnectionGate gate;
        private readonly ILogger log;
        private readonly Channel<ConnectionContext> taken = Channel.CreateUnbounded<ConnectionContext>();
        private readonly Thread[] loops;

        public Listener(IPEndPoint endpoint, List<Socket> sockets, SocketTransportOptions options, ILoggerFactory logs, ConnectionGate gate)
        {
            EndPoint = endpoint;
            this.sockets = sockets;
            this.gate = gate;
            log = logs.CreateLogger<SharedPortTransport>();
            var settings = new SocketConnectionFactoryOptions
            {
                IOQueueCount = options.IOQueueCount,
                WaitForDataBeforeAllocatingBuffer = options.WaitForDataBeforeAllocatingBuffer,
                MaxReadBufferSize = options.MaxReadBufferSize,
                MaxWriteBufferSize = options.MaxWriteBufferSize,
                UnsafePreferInlineScheduling = options.UnsafePreferInlineScheduling,
            };
            connections = new SocketConnectionContextFactory(settings, log);
            loops = [.. sockets.Select(socket => new Thread(() => Take(socket, options.NoDelay))
            {
                IsBackground = true,
                Name = $"Connections on {endpoint.Port}",
            })];
            Array.ForEach(loops, loop => loop.Start());
        }

        public EndPoint EndPoint { get; }

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            try
            {
                return await taken.Reader.ReadAsync(cancellationToken).ConfigureAwait(false);
            }
            catch (ChannelClosedException)
            {
                return null;
            }
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            sockets.ForEach(socket => socket.Dispose());
            foreach (var loop in loops)
                await Task.Run(loop.Join, cancellationToken).ConfigureAwait(false);
            taken.Writer.TryComplete();
            while (taken.Reader.TryRead(out var left))
                await left.DisposeAsync().ConfigureAwait(false);
        }

        public async ValueTask DisposeAsync()
        {
            await UnbindAsync().ConfigureAwait(false);
            connections.Dispose();
        }

        /// <summary>
        /// Takes connections on a thread of its own. The thread pool is busiest just when a flood comes, and a loop that
        /// waited for it there would take connections only now and then, while they pile up in the system's queue. It
        /// starts at full speed, as a loop that never returns would otherwise run unoptimised through the first flood.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void Take(Socket listening, bool noDelay)
        {
            while (true)
            {
                Socket socket;
                try
                {
                    socket = listening.Accept();
                }
                catch (Exception fault) when (fault is ObjectDisposedException
                    or SocketException { SocketErrorCode: SocketError.OperationAborted or SocketError.Interrupted or SocketError.InvalidArgument })
                {
                    return;
                }
                catch (SocketException fault) when (fault.SocketErrorCode is SocketError.ConnectionReset or SocketError.ConnectionAborted)
                {
                    continue;
                }
                catch (SocketException fault)
                {
                    log.LogDebug(fault, "Taking a connection failed.");
                    Thread.Sleep(Pause);
                    continue;
                }

                if (gate.TurnsAway(socket.RemoteEndPoint))
                {
                    // Closed with a reset, so that nothing of it lingers on this side.
                    socket.LingerState = new LingerOption(true, 0);
                    socket.Dispose();
                    continue;
                }

                socket.NoDelay = noDelay;
                var connection = connections.Create(socket);
                if (!taken.Writer.TryWrite(connection))
                    connection.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
    }
}
