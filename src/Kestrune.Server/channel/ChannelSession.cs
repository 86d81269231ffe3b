using System.Net;
using System.Text.Json;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>One player's stay on the channel. Every event comes from the account of the handshake, whatever it claims.</summary>
internal sealed class ChannelSession(ServerState server, SocketIoConnection connection, int id, string operatorKey)
{
    private const int PresentOfGems = 1;
    private const int PresentOfCoins = 2;

    private bool joined;

    /// <summary>
    /// Refuses the upgrade, before anything is spent on the connection, unless it shows a player's key in the header
    /// "Authorization: Bearer idx:member_id", as every request does. The client's CONNECT may still carry the operator's key.
    /// </summary>
    public static async Task ServeAsync(ServerState server, HttpContext http)
    {
        int id = Authorize(server, http);
        using var seat = server.Seats.Take(id, Homes.Elsewhere(http.Connection.RemoteIpAddress ?? IPAddress.Loopback))
            ?? throw new Refusal(StatusCodes.Status503ServiceUnavailable, "Your address holds its share of channels.");
        await using var connection = await SocketIoConnection.AcceptAsync(http, server.Stopping);
        seat.Hold(connection);
        if (await connection.ReceiveConnectAsync() is not { } auth)
        {
            connection.TurnAway("The channel begins with CONNECT.");
            return;
        }

        connection.Admit();
        seat.Use();
        await new ChannelSession(server, connection, id, auth.Text("operator_key") ?? "").RunAsync();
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
                var call = new Call(server, new Fields(FormCollection.Empty), db, http.Connection.RemoteIpAddress);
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

    private async Task RunAsync()
    {
        try
        {
            connection.Emit("Connected", "Kestrune");
            while (await connection.ReceiveEventAsync() is var (name, payload) && !server.Settings.Bans.Contains(id))
                await HandleAsync(name, payload);
        }
        finally
        {
            await LeaveAsync();
        }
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
                server.Database.Read(db => server.Presence.SetStatus(db, id, status, mode: 0));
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

    private Task JoinAsync() => server.Database.WriteAsync(db =>
    {
        if (db.Accounts.Find(id) is not { } account)
            return;

        // Noted on arrival as well, for a server that is killed before it sees the player go.
        account.LastSeen = server.Now;
        joined = true;
        server.Presence.Join(db, account, connection);
    });

    private async Task LeaveAsync()
    {
        if (!joined)
            return;

        joined = false;
        long now = server.Now;
        await server.Database.WriteAsync(db =>
        {
            server.Presence.Leave(db, id, connection);
            db.Accounts.Where(account => account.Id == id).ExecuteUpdate(update => update.SetProperty(account => account.LastSeen, now));
        });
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

        bool paid = await server.Database.WriteAsync(db =>
            db.AreFriends(id, toIdx) && Pay(db.Accounts.Find(id)!, db.Accounts.Find(toIdx)!, type, value));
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
