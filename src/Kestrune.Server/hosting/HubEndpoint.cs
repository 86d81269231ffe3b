using System.Globalization;

namespace Kestrune.Server;

/// <summary>
/// Where players reach the room hub, which the answer to a pass names: a host, a name or an address, and a UDP port. By
/// default it is the host by which the player reached the server, as a named proxy forwards it, and the server's own port;
/// the operator names another with "--rooms HOST:PORT" or the settings' "Rooms:Endpoint", where players reach the hub
/// elsewhere, as through a port forwarded to the server.
/// </summary>
public sealed record HubEndpoint(string Host, int Port)
{
    public const string Setting = "Rooms:Endpoint";

    private const string Form = "write it as HOST:PORT, such as games.example.org:3000, 203.0.113.7:3000 or [2001:db8::7]:3000";

    /// <summary>The one that the operator named: on the command line, or else in the settings; null for none.</summary>
    /// <exception cref="ServerStartException">The settings' value is not a host and a port.</exception>
    public static HubEndpoint? Of(ServerOptions options, IConfiguration settings) =>
        options.Rooms ?? (settings[Setting] is { } named ? Parse(named, $"the settings' \"{Setting}\"") : null);

    /// <summary>Reads "HOST:PORT", with an IPv6 address in brackets.</summary>
    /// <param name="source">Where the text was written, for the sentence that refuses it.</param>
    /// <exception cref="ServerStartException">The text is not a host and a port, with a sentence that says how to write it.</exception>
    public static HubEndpoint Parse(string text, string source)
    {
        string? problem = Split(text.Trim(), out string host, out string port) switch
        {
            false => "has no port",
            true when host.Length == 0 => "has no host",
            true when Uri.CheckHostName(host) == UriHostNameType.Unknown => $"has a host, \"{host}\", that is neither a name nor an address",
            true when !int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number is < 1 or > ushort.MaxValue =>
                $"has a port, \"{port}\", that is not a number from 1 to {ushort.MaxValue}",
            _ => null,
        };
        return problem is null
            ? new HubEndpoint(host.Trim('[', ']'), int.Parse(port, CultureInfo.InvariantCulture))
            : throw new ServerStartException(StartProblem.Other, $"The rooms' endpoint \"{text}\" in {source} {problem}: {Form}.");
    }

    /// <summary>
    /// The host by which the request reached the server, forwarded by a named proxy or else in its own "Host", without any port
    /// of its own, and the hub's port; null for a request that names no host.
    /// </summary>
    public static HubEndpoint? ReachedBy(HttpRequest request, int port)
    {
        string host = request.Host.Host.Trim('[', ']');
        return host.Length == 0 ? null : new HubEndpoint(host, port);
    }

    /// <summary>As it is written: "HOST:PORT", an IPv6 address in brackets.</summary>
    public override string ToString() => Host.Contains(':') ? $"[{Host}]:{Port}" : $"{Host}:{Port}";

    /// <summary>Splits the text at the colon before the port, and gives false where it has no port.</summary>
    /// <remarks>An IPv6 address keeps its brackets here; without them it is all colons and has no port.</remarks>
    private static bool Split(string text, out string host, out string port)
    {
        int colon = text.LastIndexOf(':');
        (host, port) = colon < 0 ? (text, "") : (text[..colon], text[(colon + 1)..]);
        return colon >= 0 && (host is ['[', .., ']'] || !host.Contains(':'));
    }
}
