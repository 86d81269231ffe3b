namespace Kestrune.Server;

/// <summary>
/// A wrong code, weighed against the account that entered it and its home, never against the account it was for: whoever
/// could lock out the owner would hold the key to that lock. It stays when its guesser's account is deleted.
/// </summary>
public sealed class WrongCode
{
    public long Id { get; init; }

    public required int GuesserId { get; init; }

    /// <summary>As <see cref="Call.Home"/> names it.</summary>
    public required string Home { get; init; }

    /// <summary>In Unix seconds.</summary>
    public required long At { get; init; }
}
