using System.Globalization;

namespace Kestrune.Server;

/// <summary>
/// What a database keeps, as a host weighs it against a copy: its accounts, and the latest moment that it records of them, which
/// is when an account was last made or its game last came or went (<see cref="Account.LastSeen"/>). The times of other rows, such
/// as friend requests, are left out, since a copy made by an older build may not have them.
/// </summary>
/// <param name="LastSeen">In Unix seconds; null without accounts.</param>
public readonly record struct Holdings(int Accounts, long? LastSeen)
{
    /// <summary>More accounts keep more; of as many, the later moment does.</summary>
    public bool KeepsMoreThan(Holdings other) =>
        Accounts != other.Accounts ? Accounts > other.Accounts : Nullable.Compare(LastSeen, other.LastSeen) > 0;

    /// <summary>As a host reads it: "220 accounts, players last seen at 2026-12-30 15:13:02 UTC".</summary>
    public override string ToString() => (Accounts, LastSeen) switch
    {
        (0, _) => "no accounts",
        (1, { } seen) => $"1 account, last seen at {Shown(seen)}",
        (_, { } seen) => $"{Accounts} accounts, players last seen at {Shown(seen)}",
        _ => $"{Accounts} accounts",
    };

    public static string Shown(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);

    private static string Shown(long unixSeconds) => Shown(DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime);
}
