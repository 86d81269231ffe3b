namespace Kestrune.Server;

/// <summary>The one row that hands out account ids, so that a deleted account's id never passes to a stranger.</summary>
public sealed class IdCounter
{
    public int Id { get; init; } = 1;
    public int NextAccountId { get; set; } = Limits.FirstAccountId;
}
