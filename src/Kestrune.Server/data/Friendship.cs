namespace Kestrune.Server;

/// <summary>One direction of a friendship. A request is one unaccepted row; friends have an accepted row each way.</summary>
public sealed class Friendship
{
    public required int FromId { get; init; }
    public required int ToId { get; init; }
    public bool Accepted { get; set; }
}
