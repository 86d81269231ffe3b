namespace Kestrune.Server;

/// <summary>What a player needs from the web side to enter the rooms.</summary>
internal static class RoomRequests
{
    public static readonly Route[] Routes =
    [
        Route.Read("/room_pass", Access.Owner, Pass),
    ];

    private static Refusal TooMany => new(
        StatusCodes.Status429TooManyRequests,
        $"An account holds at most {RoomPasses.MostHeldPerAccount} connections to the rooms at once.")
    {
        RetryAfter = RoomPasses.RetryAfter,
    };

    /// <summary>A pass, and where to show it: a game that reads no endpoint, or finds none, dials its server's host and port.</summary>
    private static object Pass(Call call)
    {
        string pass = call.Server.RoomPasses.Issue(call.AccountId) ?? throw TooMany;
        return call.RoomsAt is { } hub ? new { pass, room_host = hub.Host, room_port = hub.Port } : new { pass };
    }
}
