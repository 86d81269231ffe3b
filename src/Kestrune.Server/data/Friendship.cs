namespace Kestrune.Server;

/// <summary>One direction of a friendship. A request is one unaccepted row; friends have an accepted row each way.</summary>
public sealed class Friendship
{
    public required int FromId { get; init; }
    public required int ToId { get; init; }
    public bool Accepted { get; set; }

    /// <summary>
    /// When the row was first asked for, in Unix seconds; 0 for a request older than the record of it, which sorts behind
    /// every later one. Asking again does not move it.
    /// </summary>
    public long AskedAt { get; init; }

    /// <summary>
    /// The home that asked, as <see cref="Call.Home"/> names it, or null for this machine's own 127.0.0.1 and for a request
    /// older than the record of it: a home has only a few requests waiting at one player.
    /// </summary>
    public string? Home { get; init; }
}
