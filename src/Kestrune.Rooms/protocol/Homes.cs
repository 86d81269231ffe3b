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
}
