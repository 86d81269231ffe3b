using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Kestrune.Server;

/// <summary>How many connections the server holds at once, and how long it waits for a quiet one.</summary>
/// <remarks>
/// A process that runs out of files cannot go on: the runtime needs a file now and then for itself (to load an assembly, to
/// read how much memory is free, to start a thread), and when it finds none it ends the process with "Out of memory.". An
/// accept that fails for want of a file is the first to need one. So the server never holds so many connections that the
/// process's files run out: it leaves a tenth of them, and 500 at least, to the database, the rooms, the runtime and a
/// game's window, and turns away any connection beyond the rest. Three quarters of the rest serve requests, and a quarter
/// the event channel.
/// </remarks>
/// <param name="Requests">Connections that are not channels.</param>
/// <param name="Channels">Connections of the event channel.</param>
internal sealed record ConnectionLimits(long Requests, long Channels)
{
    /// <summary>A few players behind one router, each with a game's handful of requests and its channel.</summary>
    public const int PerAddress = 32;

    /// <summary>So many connections cost more memory than a flood is worth; a real crowd is far smaller.</summary>
    private const int MostConnections = 50_000;

    /// <summary>The runtime and the server hold two hundred files before the first connection, a window more.</summary>
    private const int LeastReservedFiles = 500;
    private const int ReservedPart = 10;
    private const int ChannelPart = 4;

    /// <summary>
    /// With a quarter of the connections for requests still free, quiet ones begin to make room for new ones. Those closed
    /// take a while to go, and meanwhile new ones fill the quarter; once it is full, Kestrel turns new ones away.
    /// </summary>
    private const int RoomyPart = 4;

    /// <summary>
    /// Connections that the system has taken and the server not yet. While a flood keeps coming back, the usual 512 fill up,
    /// and the system drops new players' connections, which try again only a second later. The system gives at most its own
    /// most, which on Linux is net.core.somaxconn.
    /// </summary>
    private const int Backlog = 65_535;

    /// <summary>
    /// What the server takes of a connection before it has read it, beyond which the system holds the rest: a request's
    /// headers and form, and many of a channel's packets. A channel whose events wait for a write would otherwise hold its
    /// flood's bytes a megabyte at a time, and thousands of channels a good part of the machine's memory.
    /// </summary>
    private const int ReadAheadBytes = 64 * 1024;

    /// <summary>A connection that sends no request for so long is closed. A game's next request opens a new one.</summary>
    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(20);

    /// <summary>A request must have sent all its headers by then.</summary>
    private static readonly TimeSpan RequestHeaders = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A form, once its request's headers have come, must come at so many bytes a second from <see cref="FormGrace"/> on: so the
    /// largest form that the server takes must have come by then. The game's forms come in one piece.
    /// </summary>
    private const int FormBytesPerSecond = 1600;
    private static readonly TimeSpan FormGrace = TimeSpan.FromSeconds(5);

    /// <summary>Connections held before quiet ones are closed for new ones.</summary>
    public long Roomy => Requests - Requests / RoomyPart;

    /// <summary>Channels held before one of the most crowded home's is closed for a newcomer's, which it leaves room for.</summary>
    public long RoomyChannels => Channels - Channels / RoomyPart;

    /// <summary>Fits the limits to the process's file limit, which it first raises as far as the system lets it.</summary>
    public static ConnectionLimits ForThisProcess() => ForFiles(FileLimit.Raise());

    public static ConnectionLimits ForFiles(long files)
    {
        long usable = Math.Min(MostConnections, files - Math.Max(LeastReservedFiles, files / ReservedPart));
        long channels = Math.Max(1, usable / ChannelPart);
        return new ConnectionLimits(Math.Max(1, usable - channels), channels);
    }

    public static void ApplyTo(SocketTransportOptions sockets)
    {
        sockets.Backlog = Backlog;
        sockets.MaxReadBufferSize = ReadAheadBytes;
    }

    public void ApplyTo(KestrelServerLimits limits)
    {
        limits.MaxConcurrentConnections = Requests;
        limits.MaxConcurrentUpgradedConnections = Channels;
        limits.KeepAliveTimeout = KeepAlive;
        limits.RequestHeadersTimeout = RequestHeaders;
        limits.MinRequestBodyDataRate = new MinDataRate(FormBytesPerSecond, FormGrace);

        // What is taken of a connection that speaks HTTPS once it has been decrypted.
        limits.MaxRequestBufferSize = ReadAheadBytes;
    }
}
