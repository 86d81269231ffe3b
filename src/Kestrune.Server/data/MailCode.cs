namespace Kestrune.Server;

/// <summary>A code that was mailed to prove that a player can read an address.</summary>
public sealed class MailCode
{
    public Guid Id { get; init; } = Guid.NewGuid();

    /// <summary>The account that asked for the code: no other can use it.</summary>
    public required int CallerId { get; init; }

    /// <summary>The account to be linked or entered.</summary>
    public required int AccountId { get; init; }

    /// <summary>The home of the caller that asked for it, as <see cref="Call.Home"/> names it.</summary>
    public required string Home { get; init; }

    public required string Email { get; init; }
    public required string Hash { get; init; }

    /// <summary>In Unix seconds.</summary>
    public required long SentAt { get; init; }

    /// <summary>Zero once the code is spent, replaced or guessed at too often.</summary>
    public required int TriesLeft { get; set; }

    public bool Confirmed { get; set; }
}
