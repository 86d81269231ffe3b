using System.Diagnostics;
using System.Net;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// Two honest players with accounts of their own, each from its own address, for its requests as for its room: one makes a
/// room by its name, the other joins it, each at the hub that the answer to its pass names, as the game dials it.
/// </summary>
internal sealed class RoomPair
{
    private readonly Honest host;
    private readonly Honest guest;

    private RoomPair(string room, LightClient[] accounts)
    {
        Accounts = accounts;
        host = new Honest(room, creates: true, accounts[0].From);
        guest = new Honest(room, creates: false, accounts[1].From);
    }

    /// <summary>The host's and the guest's, in that order.</summary>
    public LightClient[] Accounts { get; }

    /// <summary>Makes both accounts, at the server from the two homes.</summary>
    public static async Task<RoomPair> CreateAsync(Uri server, string room, (IPAddress Host, IPAddress Guest) from) => new(
        room, await Task.WhenAll(new[] { from.Host, from.Guest }.Select(home => new LightClient(server, 0, "") { From = home }.CreateAccountAsync())));

    /// <summary>Both players' passes, with where to show them, fetched as the game fetches them.</summary>
    public async Task<RoomPass[]> FetchPassesAsync()
    {
        var answers = await Task.WhenAll(Accounts.Select(account => account.PostAsync("/room_pass")));
        return [.. answers.Zip(Accounts, (answer, account) => RoomPass.From(new Row(answer.Rows[0]), account.Server))];
    }

    /// <summary>Dials both players' hubs, and waits for both to be in the room.</summary>
    /// <returns>Seconds from dialling to both being in the room, or null if that took longer than the patience.</returns>
    public double? Meet(RoomPass[] passes, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            host.Dial(passes[0]);
            guest.Dial(passes[1]);
            while (watch.Elapsed < patience)
            {
                host.Pump();
                guest.Pump();
                if (host.Client.Room?.Players.Count == 2 && guest.Client.Room?.Players.Count == 2)
                    return watch.Elapsed.TotalSeconds;
                Thread.Sleep(1);
            }

            return null;
        }
        finally
        {
            host.Client.Disconnect();
            guest.Client.Disconnect();
        }
    }

    /// <summary>A player of a pair, with a wire as the game has.</summary>
    private sealed class Honest(string room, bool creates, IPAddress? from) : IRoomListener
    {
        public RoomClient Client => field ??= new RoomClient(new UdpTransport { LocalAddress = from }, this);

        public void Dial(RoomPass pass) => Client.Connect(pass.Hub, "v", pass.Pass);

        public void Pump()
        {
            Client.Receive();
            Client.Flush();
        }

        public void OnConnected()
        {
            if (creates)
                Client.CreateRoom(new RoomOptions(room, 2));
            else
                Client.JoinRoom(room);
        }

        /// <summary>The guest may come before the room; it asks again.</summary>
        public void OnRefused(Refusal refusal) => Client.JoinRoom(room);
    }
}
