using System.Diagnostics;
using System.Net;
using Kestrune.Server;

namespace Kestrune.Playtest;

/// <summary>Fills a server with accounts, holds channels open, and sends it a steady mix of the game's requests.</summary>
internal static class BackendLoad
{
    private const int SeedBatch = 5000;
    private const int TopScore = 5000;
    private const int FriendsEach = 5;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    private static readonly string[] Regions = ["US", "KR", "JP", "ES", "CN", "DE"];

    /// <summary>Each path with its share of the requests: a fifth are rankings and a quarter write.</summary>
    private static readonly string[] Mix =
    [
        .. new (string Path, int Share)[]
        {
            ("/my_ranking", 2), ("/leaderboard", 2), ("/result_info", 3), ("/set_inapp_item_time", 1), ("/purchased_items", 1),
            ("/get_mydata", 1), ("/get_unlocktank", 2), ("/check_reult", 2), ("/get_curtime", 2), ("/friend_list", 1),
            ("/search_nickname", 1), ("/get_otheruser_data", 1), ("/check_day_reward", 1),
        }.SelectMany(entry => Enumerable.Repeat(entry.Path, entry.Share)),
    ];

    /// <param name="slow">An answer slower than this counts as an error: a server that queues what it cannot serve is overloaded.</param>
    public static async Task RunAsync(
        GameServerHost server, int accounts, int channels, int perSecond, TimeSpan duration, TimeSpan slow, Report report)
    {
        var clients = await SeedAsync(server, accounts);
        var open = new List<LightChannel>();
        try
        {
            foreach (var client in clients.Take(channels))
            {
                open.Add(await LightChannel.OpenAsync(client));
                _ = ListenAsync(open[^1]);
            }

            await SendAsync(clients, perSecond / 2, WarmUp);
            var watch = Stopwatch.StartNew();
            using var measuring = new CancellationTokenSource();
            var honest = HonestWrites.RunAsync(clients[..HonestWrites.Players], measuring.Token, report);
            var results = await SendAsync(clients, perSecond, duration, lag => report["sendingLagMs"] = Math.Max(0, lag));
            await measuring.CancelAsync();
            await honest;
            var delays = results.Select(result => result.Ms).Order().ToArray();
            report["accounts"] = accounts;
            report["channels"] = server.PlayersOnline;
            report["requestsPerSecond"] = (int)(results.Length / watch.Elapsed.TotalSeconds);
            report["requestMsMedian"] = delays[delays.Length / 2];
            report["requestMsP99"] = delays[(int)(delays.Length * 0.99)];
            report.AddErrors(results.Select(result => result.Fault).OfType<string>());
            report.AddErrors(delays.Where(ms => ms > slow.TotalMilliseconds).Select(_ => $"An answer took longer than {slow.TotalMilliseconds} ms."));
            if (server.PlayersOnline < open.Count)
                report.AddErrors([$"Only {server.PlayersOnline} of {open.Count} channels stayed open."]);
        }
        finally
        {
            open.ForEach(channel => channel.Dispose());
        }
    }

    /// <summary>
    /// Accounts, with clients that take a refusal for their answer, as a load that keeps to its rate rather than sending again:
    /// the refusal counts as an error.
    /// </summary>
    public static async Task<List<LightClient>> SeedAsync(GameServerHost server, int accounts)
    {
        var random = new Random(1);
        var clients = new List<LightClient>();
        foreach (var batch in Enumerable.Range(0, accounts).Chunk(SeedBatch))
        {
            await server.Database.WriteAsync(db =>
            {
                db.ChangeTracker.AutoDetectChangesEnabled = false;
                var players = batch.Select(number => AddPlayer(db, number, random)).ToList();
                clients.AddRange(players.Select(player => new LightClient(server.Address, player.Id, AccountKey.Issue(db, player.Id))
                {
                    WaitsOutRefusals = false,
                }));

                // The first batch are the ones online, whose friends the channel has to tell.
                if (batch[0] == 0)
                    db.Friendships.AddRange(players.Chunk(FriendsEach + 1).SelectMany(Befriend));
                db.ChangeTracker.AutoDetectChangesEnabled = true;
            });
        }

        return clients;
    }

    private static Account AddPlayer(GameDb db, int number, Random random)
    {
        var player = db.AddAccount();
        player.Rename($"Player{number}");
        player.SetOrigin(Regions[random.Next(Regions.Length)], random.Next(1, 3));
        player.TopMedal = player.Medals = random.Next(TopScore);
        player.Unlock(0).Medals = random.Next(TopScore);
        player.Unlock(random.Next(Limits.TankKinds)).Medals = random.Next(TopScore);
        return player;
    }

    private static IEnumerable<Friendship> Befriend(Account[] circle) =>
        from one in circle
        from other in circle
        where one != other
        select new Friendship { FromId = one.Id, ToId = other.Id, Accepted = true };

    /// <summary>Ends when the server closes the channel.</summary>
    public static async Task ListenAsync(LightChannel channel)
    {
        while (await channel.ReceiveAsync() is not null)
        {
            // Receiving is what answers the server's pings.
        }
    }

    /// <summary>Sends on a fixed schedule and times each request from when it was due, so a slow server cannot thin out its load.</summary>
    /// <param name="lag">Gets how far behind its schedule the last request was sent, as when the tool itself cannot keep up.</param>
    private static async Task<(double Ms, string? Fault)[]> SendAsync(
        List<LightClient> clients, int perSecond, TimeSpan duration, Action<double>? lag = null)
    {
        var watch = Stopwatch.StartNew();
        var requests = new List<Task<(double, string?)>>();
        var interval = TimeSpan.FromSeconds(1) / Math.Max(1, perSecond);
        for (var due = TimeSpan.Zero; due < duration; due += interval)
        {
            while (watch.Elapsed < due)
                await Task.Delay(1);
            requests.Add(TimeAsync(clients[Random.Shared.Next(clients.Count)], Mix[requests.Count % Mix.Length], due));
        }

        lag?.Invoke((watch.Elapsed - duration).TotalMilliseconds);

        return await Task.WhenAll(requests);

        async Task<(double, string?)> TimeAsync(LightClient client, string path, TimeSpan due)
        {
            var answer = await client.PostAsync(path, FieldsFor(path));
            return ((watch.Elapsed - due).TotalMilliseconds, answer.Status == HttpStatusCode.OK ? null : $"{path} gave {answer.Status}");
        }
    }

    private static (string, object?)[] FieldsFor(string path)
    {
        var random = Random.Shared;
        return path switch
        {
            "/my_ranking" or "/leaderboard" => [("tankType", random.Next(3)), ("total", random.Next(2)), ("device", random.Next(3))],
            "/result_info" => [("top_medal", random.Next(TopScore)), ("medal", random.Next(TopScore)), ("exp", random.Next(100))],
            "/search_nickname" => [("nickname", $"player{random.Next(1000)}")],
            _ => [],
        };
    }
}
