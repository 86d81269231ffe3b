namespace Kestrune.Game;

/// <summary>A player in the friend list, among the pending requests or in a search result.</summary>
/// <param name="device">1 iOS, 2 Android; 0 where the list does not say.</param>
/// <param name="login_status">See <see cref="Presence"/>. Only the friend list is sure to carry it.</param>
/// <param name="logout_time">The server's time at the last sign-off, in Unix seconds.</param>
public sealed record FriendRow(int idx, string nickname, int top_medal, string region, int device, int login_status, long logout_time)
{
    internal static FriendRow From(Row row) => new(
        row.Int("idx"),
        row.Text("nickname"),
        row.Int("top_medal"),
        row.Text("region"),
        row.Has("device") ? row.Int("device") : 0,
        row.Has("login_status") ? row.Int("login_status", Presence.Offline, Presence.Results) : Presence.Offline,
        row.Has("logout_time") ? row.Long("logout_time") : 0);
}
