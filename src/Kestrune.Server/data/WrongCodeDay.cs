namespace Kestrune.Server;

/// <summary>The wrong codes entered for one account on one day of the server's calendar, whoever entered them.</summary>
public sealed class WrongCodeDay
{
    public required int AccountId { get; init; }

    /// <summary>Unix days: the count starts again at midnight UTC, the day of the bonus mode.</summary>
    public long Day { get; set; }

    public int Count { get; set; }
}
