namespace Kestrune.Server;

/// <summary>
/// A request that its receiver turned down: the asker's requests to that player are answered as any other and kept nowhere
/// until a day has passed, so that the receiver is not asked by the same player round after round, and the asker cannot
/// tell. It goes with either account, and is deleted once it has expired.
/// </summary>
public sealed class FriendDecline
{
    public required int FromId { get; init; }
    public required int ToId { get; init; }

    /// <summary>When the request was last turned down, in Unix seconds.</summary>
    public required long At { get; set; }
}
