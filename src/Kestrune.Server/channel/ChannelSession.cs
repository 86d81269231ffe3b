using System.Net;
using System.Text.Json;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>One player's stay on the channel. Every event comes from the account of the handshake, whatever it claims.</summary>
/// <remarks>
/// Each kind of event has an allowance for each channel, far beyond what a game sends. An event beyond it is read and
/// dropped, so that what a flood sends never piles up unread in the server, and a channel that goes on sending beyond it
/// is closed with its reason; and an event that writes passes the same allowances and waiting places as a request from the
/// same home and account, and is dropped if they refuse it. An event that changes nothing writes nothing. What a channel
/// has sent is not served once it has ended.
/// </remarks>
internal sealed class ChannelSession(ServerState server, SocketIoConnection connection, int id, Sender sender, string operatorKey)
{
    private const int PresentOfGems = 1;
    private const int PresentOfCoins = 2;

    /// <summary>
    /// Events dropped beyond the allowances before the channel is closed. A game sends none beyond them, so what comes beyond
    /// is a fault or a flood, which must then open a new channel, in its home's share of them, to send more.
    /// </summary>
    private const int MostDropped = 10;

    private const string TooManyEvents = "Too many events.";

    private readonly ChannelAllowances allowances = new(server.Requests);
    private bool joined;

    /// <summary>
    /// Refuses the upgrade, before anything is spent on the connection, unless it shows a player's key in the header
    /// "Authorization: Bearer idx:member_id", as every request does. The client's CONNECT may still carry the operator's key.
    /// </summary>
    public static async Task ServeAsync(ServerState server, HttpContext http)
    {
        int id = Authorize(server, http);
        var home = http.HomeOf();
        var seat = server.Seats.Take(id, home)
            ?? throw new Refusal(StatusCodes.Status503ServiceUnavailable, "Your address holds its share of channels.");
        bool flooded = false;
        try
        {
            await using var connection = await SocketIoConnection.AcceptAsync(http, server.Stopping);
            seat.Hold(connection);
            if (await connection.ReceiveConnectAsync() is not { } auth)
            {
                connection.TurnAway("The channel begins with CONNECT.");
                return;
            }

            connection.Admit();
            seat.Use();
            flooded = await new ChannelSession(server, connection, id, new Sender(home, id), auth.Text("operator_key") ?? "").RunAsync();
        }
        finally
        {
            seat.GiveBack(flooded);
        }
    }

    /// <summary>The account whose key the header shows; a key seen lately, or none at all, costs no database read.</summary>
    private static int Authorize(ServerState server, HttpContext http)
    {
        string header = http.Request.Headers.Authorization.ToString();
        if (Call.ReadKey(header) is null)
            throw Refusal.NoKey();
        if (server.Keys.Find(header) is not int id)
        {
            id = server.Database.Read(db =>
            {
                var call = new Call(server, new Fields(FormCollection.Empty), db, http);
                call.Authorize(Access.Player, header);
                return call.AccountId;
            });
        }
        else if (server.Settings.Bans.Contains(id))
        {
            throw Refusal.Forbidden("This account is banned.");
        }

        return id;
    }

    /// <summary>Serves the channel's events until it ends; true if it was closed for what it sent beyond its allowances.</summary>
    private async Task<bool> RunAsync()
    {
        try
        {
            connection.Emit("Connected", "Kestrune");
            int dropped = 0;
            while (await connection.ReceiveEventAsync() is { } received && !server.Settings.Bans.Contains(id)
                && !connection.Ending.IsCancellationRequested)
            {
                if (allowances.Take(KindOf(received.Name)))
                {
                    await HandleAsync(received.Name, received.Payload);
                }
                else if (++dropped == MostDropped)
                {
                    connection.CloseFor(TooManyEvents);
                    server.Aftermath.Noted();
                    LogClosed();
                    return true;
                }
            }

            return false;
        }
        finally
        {
            allowances.Dispose();
            await LeaveAsync();
        }
    }

    private static ChannelEvent KindOf(string name) => name switch
    {
        "friend_send_message" or "brodcast_message" => ChannelEvent.Chat,
        "send_present" => ChannelEvent.Present,
        _ => ChannelEvent.Presence,
    };

    /// <summary>Tells of the first channel closed for its events at once, and then at most once a minute, with how many since.</summary>
    private void LogClosed()
    {
        int times = server.Repeating.Count(TooManyEvents);
        if (times > 0)
            server.Log($"A channel was closed for sending more events than its allowances{(times > 1 ? $" ({times} since this was last written)" : "")}.");
    }

    private async Task HandleAsync(string name, JsonElement payload)
    {
        switch (name)
        {
            case "JoinServer":
                await JoinAsync();
                break;
            case "disconnect":
                await LeaveAsync();
                break;
            case "set_status" when payload.Number("status") is int status and >= Presence.InMenus and <= Presence.OnResults:
                server.Presence.SetStatus(id, status, mode: 0);
                break;
            case "friend_send_message" when payload.Number("toIdx") is int toId && IsMessage(payload.Text("msg"), out string line):
                if (server.Database.Read(db => db.AreFriends(id, toId)))
                    server.Presence.Chat(id, toId, line);
                break;
            case "send_present":
                await SendPresentAsync(payload);
                break;
            case "brodcast_message" when server.Settings.IsOperatorKey(operatorKey) && IsMessage(payload.AsText(), out string notice):
                server.Presence.Broadcast("broadcast_msg", notice);
                break;
        }
    }

    private static bool IsMessage(string? text, out string message)
    {
        message = PlainText.Clean(text ?? "");
        return message.Length is > 0 and <= Limits.MessageLength;
    }

    /// <summary>Shows the player online, once for the channel however often it asks.</summary>
    private async Task JoinAsync()
    {
        if (joined || server.Database.Read(db => db.Accounts.Where(account => account.Id == id).Select(account => account.Nickname).ToArray())
            is not [var nickname])
        {
            return;
        }

        joined = true;
        server.Presence.Join(id, Account.ShownName(nickname), connection);

        // Noted on arrival as well, for a server that is killed before it sees the player go.
        await NoteSeenAsync(connection.Ending);
    }

    /// <summary>Shows the player offline, unless another channel of the account holds on; noted even once the channel has ended.</summary>
    private async Task LeaveAsync()
    {
        if (!joined)
            return;

        joined = false;
        server.Presence.Leave(id, connection);
        await NoteSeenAsync(CancellationToken.None);
    }

    /// <summary>Notes when the player was last seen, unless the allowances refuse the write, as they do under a flood.</summary>
    private Task NoteSeenAsync(CancellationToken ending)
    {
        long now = server.Now;
        return WriteAsync(db => db.Accounts.Where(account => account.Id == id && account.LastSeen != now)
            .ExecuteUpdate(update => update.SetProperty(account => account.LastSeen, now)), ending);
    }

    /// <summary>
    /// Writes as a request of the same sender does, once the allowances let it, unless <paramref name="ending"/> comes first;
    /// default if they refuse.
    /// </summary>
    private async Task<T?> WriteAsync<T>(Func<GameDb, T> work, CancellationToken ending)
    {
        try
        {
            using var lease = await server.Writes.AcquireAsync(sender, 1, ending);
            return lease.IsAcquired ? await server.Database.WriteAsync(work) : default;
        }
        catch (OperationCanceledException) when (ending.IsCancellationRequested)
        {
            return default;
        }
        catch (Refusal)
        {
            // The writer's queue is full.
            return default;
        }
    }

    private async Task SendPresentAsync(JsonElement payload)
    {
        string msg = PlainText.Clean(payload.Text("msg") ?? "");
        if (payload.Number("toIdx") is not int toIdx
            || payload.Number("type") is not (int type and (PresentOfGems or PresentOfCoins))
            || payload.Number("value") is not (int value and > 0)
            || msg.Length > Limits.MessageLength)
        {
            return;
        }

        bool paid = await WriteAsync(db =>
            db.AreFriends(id, toIdx) && Pay(db.Accounts.Find(id)!, db.Accounts.Find(toIdx)!, type, value), connection.Ending);
        if (paid)
            server.Presence.Emit(toIdx, "rcv_presnet", new { fromIdx = id, toIdx, msg, type, value });
    }

    private static bool Pay(Account from, Account to, int type, int value)
    {
        if (value > (type == PresentOfGems ? from.Gems : from.Coins))
            return false;

        if (type == PresentOfGems)
            (from.Gems, to.Gems) = (from.Gems - value, Limits.Add(to.Gems, value));
        else
            (from.Coins, to.Coins) = (from.Coins - value, Limits.Add(to.Coins, value));
        return true;
    }
}
