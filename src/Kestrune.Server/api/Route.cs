namespace Kestrune.Server;

/// <summary>One path of the HTTP interface. A handler returns a row, a sequence of rows, or the text of a plain file.</summary>
public sealed record Route(string Path, Access Access, bool Writes, Func<Call, object> Handler)
{
    public static IReadOnlyList<Route> All { get; } =
    [
        .. StatusRequests.Routes,
        .. AccountRequests.Routes,
        .. EmailRequests.Routes,
        .. RewardRequests.Routes,
        .. TankRequests.Routes,
        .. BattleRequests.Routes,
        .. FriendRequests.Routes,
        .. RankingRequests.Routes,
        .. RoomRequests.Routes,
    ];

    internal static Route Read(string path, Access access, Func<Call, object> handler) => new(path, access, Writes: false, handler);

    internal static Route Write(string path, Access access, Func<Call, object> handler) => new(path, access, Writes: true, handler);
}
