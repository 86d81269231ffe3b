using System.Collections.Frozen;
using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace Kestrune.Server;

/// <summary>
/// The reverse proxies that the operator names, with "--proxy" or in the settings' "Proxies": the last address in the
/// "X-Forwarded-For" of a request that comes from one of them is the player's, and every bound counts with that address's home
/// instead of the proxy's; the last host in its "X-Forwarded-Host" is the one by which the player reached the proxy, where the
/// answer to a pass sends the player to the rooms. Whoever else sends those headers is not listened to, and without a proxy
/// nobody is.
/// </summary>
internal sealed class Proxies
{
    public const string Section = "Proxies";

    private readonly FrozenSet<IPAddress> addresses;

    private Proxies(IEnumerable<IPAddress> addresses) => this.addresses = addresses.Select(Plain).ToFrozenSet();

    public bool Any => addresses.Count > 0;

    /// <exception cref="ServerStartException">The settings name something that is not an address.</exception>
    public static Proxies Of(ServerOptions options, IConfiguration settings)
    {
        var named = settings.GetSection(Section).Get<string[]>() ?? [];
        var wrong = named.FirstOrDefault(text => !IPAddress.TryParse(text, out _));
        if (wrong is not null)
            throw new ServerStartException(StartProblem.Other, $"The proxy \"{wrong}\" in the settings' \"{Section}\" is not an address.");
        return new Proxies([.. options.Proxies, .. named.Select(IPAddress.Parse)]);
    }

    /// <summary>Whether a connection from <paramref name="address"/> carries requests of other homes.</summary>
    public bool Include(IPAddress address) => addresses.Contains(Plain(address));

    /// <summary>Takes the player's address from what the proxies forward, and from nobody else.</summary>
    public ForwardedHeadersOptions Forwarding()
    {
        var forwarding = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedHost,
            ForwardLimit = 1,
        };

        // By default the middleware listens to this machine's own addresses, which are not named here unless the operator
        // names them.
        forwarding.KnownIPNetworks.Clear();
        forwarding.KnownProxies.Clear();
        foreach (var address in addresses)
        {
            forwarding.KnownProxies.Add(address);
            if (address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork)
                forwarding.KnownProxies.Add(address.MapToIPv6());
        }

        return forwarding;
    }

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
