using System.Net;
using System.Net.Sockets;

namespace Kestrune.Rooms;

/// <summary>Where connections come from, counted as one home: the rooms and the server's web side both bound them so.</summary>
public static class Homes
{
    private const int NetworkBytes = 8;

    /// <summary>An IPv4 address, or the network of 64 bits that an IPv6 address belongs to, which is what one home is given.</summary>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return new IPAddress(bytes);
    }

    /// <summary>
    /// The home of an address, or null for this machine's own 127.0.0.1 or ::1, which the windows of a built-in server, a proxy
    /// in front of the server and the tools all share, and which is bounded as no home is.
    /// </summary>
    public static IPAddress? Elsewhere(IPAddress address) =>
        address.Equals(IPAddress.IPv6Loopback) || Of(address) is var home && home.Equals(IPAddress.Loopback) ? null : home;
}
