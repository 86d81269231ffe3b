using System.Net;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>The home that a request comes from, as every bound of the server counts it, once a named proxy has said whose it is.</summary>
internal static class RequestHomes
{
    /// <summary>The request's home, or null for this machine's own address, which has none.</summary>
    public static IPAddress? HomeOf(this HttpContext http) => Homes.Elsewhere(http.Connection.RemoteIpAddress ?? IPAddress.Loopback);
}
