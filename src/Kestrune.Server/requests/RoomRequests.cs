namespace Kestrune.Server;

/// <summary>What a player needs from the web side to enter the rooms.</summary>
internal static class RoomRequests
{
    public static readonly Route[] Routes =
    [
        Route.Read("/room_pass", Access.Owner, call => new { pass = call.Server.RoomPasses.Issue(call.AccountId) ?? throw TooMany }),
    ];

    private static Refusal TooMany => new(
        StatusCodes.Status429TooManyRequests,
        $"An account holds at most {RoomPasses.MostHeldPerAccount} connections to the rooms at once.")
    {
        RetryAfter = RoomPasses.RetryAfter,
    };
}
