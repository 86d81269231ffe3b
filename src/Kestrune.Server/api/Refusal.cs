namespace Kestrune.Server;

/// <summary>Ends a request with a 4xx status. Its transaction is rolled back.</summary>
internal sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status => status;

    /// <summary>For a refusal that holds only for a while, how long the caller is asked to wait before it asks again.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public static Refusal BadField(string name) => new(StatusCodes.Status400BadRequest, $"The field '{name}' is missing or invalid.");

    public static Refusal NoKey() => new(StatusCodes.Status401Unauthorized, "The key is missing or wrong.");

    public static Refusal Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static Refusal NoSuchPlayer() => new(StatusCodes.Status404NotFound, "There is no such player.");

    public static Refusal Conflict(string reason) => new(StatusCodes.Status409Conflict, reason);
}
