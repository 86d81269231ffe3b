using System.Net;

namespace Kestrune.Server;

/// <summary>Where a server listens and keeps its data.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 3000;

    /// <summary>The same for "./serve" and "./play", so both have the same accounts. XDG_DATA_HOME is honoured.</summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "kestrune",
        "server");

    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>TCP for requests and the channel, UDP for the rooms. 0 takes any free port.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Off where simulated players bring a room hub of their own.</summary>
    public bool HostRooms { get; init; } = true;

    /// <summary>
    /// The calendar: day periods, the bonus mode, codes, sign-off times, and the minute in which a line that comes again
    /// and again is written once. Network time-outs run on real time.
    /// </summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Reverse proxies in front of the server, whose "X-Forwarded-For" gives the player's address; with those in the settings'
    /// "Proxies".
    /// </summary>
    public IReadOnlyList<IPAddress> Proxies { get; init; } = [];

    /// <summary>Where players reach the room hub, in place of the settings' and of the default; see <see cref="HubEndpoint"/>.</summary>
    public HubEndpoint? Rooms { get; init; }

    /// <summary>How many writes are taken from each address and account, and in all, before more are refused for a moment.</summary>
    public RequestLimits Requests { get; init; } = new();

    /// <summary>Serves a database whose log was lost after a stop that was not clean, and with it the latest writes, as it is.</summary>
    public bool AcceptLoss { get; init; }

    /// <summary>Receives faults and the few things an operator must know. It may be called on any thread.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;

    internal bool ListensEverywhere => Bind.Equals(IPAddress.Any) || Bind.Equals(IPAddress.IPv6Any);
}
