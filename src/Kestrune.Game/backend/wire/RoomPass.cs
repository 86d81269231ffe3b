namespace Kestrune.Game;

/// <summary>A pass to the rooms, and the address of the hub to show it to.</summary>
/// <param name="Hub">Where the answer names the hub, a host and a UDP port; else the server's own address, whose host and port
/// an older server's hub shares.</param>
public sealed record RoomPass(string Pass, Uri Hub)
{
    public static RoomPass From(Row row, Uri server) => new(
        row.Text("pass"),
        row.Has("room_host") ? HubAt(server, row.Text("room_host"), row.Int("room_port", 1, ushort.MaxValue)) : server);

    private static Uri HubAt(Uri server, string host, int port) => Uri.CheckHostName(host) != UriHostNameType.Unknown
        ? new UriBuilder(server.Scheme, host, port).Uri
        : throw new BadAnswerException("\"room_host\" is neither a name nor an address.");
}
