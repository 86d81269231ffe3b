using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Kestrune.Server.Tests;

/// <summary>A friend's request reaches the player however many accounts of one home ask too, and whatever they are told.</summary>
public sealed class FriendRequestTests : ServerTest
{
    private const int Flood = 20;
    private static readonly IPAddress FloodHome = IPAddress.Parse("127.31.0.33");
    private static readonly IPAddress FriendHome = IPAddress.Parse("127.31.0.34");

    /// <summary>The flood's home sends as many writes as the test needs; its new accounts are bounded as on every server.</summary>
    protected override RequestLimits Requests { get; } = new() { PerAddress = new(1000, 1000, TimeSpan.FromSeconds(1)) };

    [Fact]
    public async Task A_friends_request_stays_on_the_list_while_one_home_asks_and_asks_again()
    {
        var me = await NewPlayer();
        var router = new LightClient(Server.Address, 0, "") { From = FloodHome };
        var flood = new List<LightClient>();
        for (int count = 0; count < Flood; count++)
            flood.Add(await router.CreateAccountAsync());
        var friend = await new LightClient(Server.Address, 0, "") { From = FriendHome }.CreateAccountAsync();

        var answers = new List<LightAnswer>();
        await AllAsk(me, flood, answers);
        Calendar.Advance(TimeSpan.FromMinutes(1));
        var friendsAnswer = await friend.PostAsync("/friend_request", ("idx2", me.Id));
        Calendar.Advance(TimeSpan.FromMinutes(1));
        await AllAsk(me, flood, answers);
        Assert.Equal((int[])[friend.Id, .. flood[..FriendRequestBounds.WaitingPerHome].Select(asker => asker.Id)], await Askers(me));

        // Each round, the player turns down whomever of the flood is shown, and all of the flood ask again at once.
        int rounds = 0;
        for (var shown = await FloodShown(); shown.Length > 0 && rounds <= Flood; shown = await FloodShown(), rounds++)
        {
            Assert.InRange(shown.Length, 1, FriendRequestBounds.WaitingPerHome);
            foreach (int asker in shown)
                await me.PostAsync("/friend_declined", ("idx2", asker));
            await AllAsk(me, flood, answers);
        }
        Assert.Equal((Flood + FriendRequestBounds.WaitingPerHome - 1) / FriendRequestBounds.WaitingPerHome, rounds);
        Assert.Equal((int[])[friend.Id], await Askers(me));
        Assert.All(answers, answer => Assert.Equal((friendsAnswer.Status, friendsAnswer.Text), (answer.Status, answer.Text)));

        // A day on, they are heard again, and the marks of that day go with the next "no".
        Calendar.Advance(TimeSpan.FromDays(1));
        await AllAsk(me, flood, answers);
        Assert.Equal(1 + FriendRequestBounds.WaitingPerHome, (await Askers(me)).Length);
        await me.PostAsync("/friend_declined", ("idx2", (await Askers(me))[0]));
        Assert.Equal(1, Server.Database.Read(db => db.FriendDeclines.Count()));

        await me.PostAsync("/friend_accept", ("idx2", friend.Id));
        Assert.Contains(friend.Id, Ids(await me.PostAsync("/friend_list")));
        Assert.DoesNotContain(friend.Id, await Askers(me));

        async Task<int[]> FloodShown() => [.. (await Askers(me)).Intersect(Ids(flood))];
    }

    /// <summary>What a player does with requests, from one home or this machine, works as it did before they were bounded.</summary>
    [Fact]
    public async Task Asking_again_asking_back_and_answering_work_as_before()
    {
        var (me, other) = (await NewPlayer(), await NewPlayer());
        var router = new LightClient(Server.Address, 0, "") { From = FloodHome };
        var household = new List<LightClient>();
        for (int count = 0; count < 6; count++)
            household.Add(await router.CreateAccountAsync());

        // Three of a household wait at once; the others are taken once one of those is answered.
        await AllAsk(me, household, []);
        Assert.Equal(Ids(household[..3]), await Askers(me));
        await me.PostAsync("/friend_accept", ("idx2", household[0].Id));
        Calendar.Advance(TimeSpan.FromSeconds(1));
        await AllAsk(me, household, []);
        Assert.Equal((int[])[household[3].Id, household[1].Id, household[2].Id], await Askers(me));

        // Asking twice keeps the first place; the players of this machine are bounded as no home is.
        Calendar.Advance(TimeSpan.FromSeconds(1));
        var windows = new[] { other, await NewPlayer(), await NewPlayer(), await NewPlayer() };
        await AllAsk(me, windows, []);
        Calendar.Advance(TimeSpan.FromSeconds(1));
        await household[1].PostAsync("/friend_request", ("idx2", me.Id));
        Assert.Equal((int[])[.. Ids(windows), household[3].Id, household[1].Id, household[2].Id], await Askers(me));

        // A "no" keeps its asker away from that player alone, and the player who said it may still ask.
        await me.PostAsync("/friend_declined", ("idx2", other.Id));
        await other.PostAsync("/friend_request", ("idx2", me.Id));
        await other.PostAsync("/friend_request", ("idx2", household[4].Id));
        Assert.DoesNotContain(other.Id, await Askers(me));
        Assert.Equal((int[])[other.Id], await Askers(household[4]));
        await me.PostAsync("/friend_request", ("idx2", other.Id));
        Assert.Equal((int[])[me.Id], await Askers(other));

        // Asking back is agreeing, whatever the home's bound or a "no" of before, which then no longer stands.
        await me.PostAsync("/friend_request", ("idx2", household[5].Id));
        await household[5].PostAsync("/friend_request", ("idx2", me.Id));
        await other.PostAsync("/friend_request", ("idx2", me.Id));
        int[] friends = [me.Id, household[0].Id, household[5].Id, other.Id];
        Assert.Equal(friends.Order(), Ids(await me.PostAsync("/friend_list")).Order());
        await me.PostAsync("/friend_declined", ("idx2", other.Id));
        await other.PostAsync("/friend_request", ("idx2", me.Id));
        Assert.Contains(other.Id, await Askers(me));
    }

    /// <summary>A database of the schema that kept no time of asking: its requests and friends are there as they were.</summary>
    [Fact]
    public async Task Requests_of_before_keep_their_order_behind_every_new_one()
    {
        string folder = Directory.CreateDirectory(Path.Combine(Folder, "before")).FullName;
        var secrets = new Dictionary<int, string>();
        var options = new DbContextOptionsBuilder<GameDb>().UseSqlite($"Data Source={Path.Combine(folder, "kestrune.db")}").Options;
        using (var db = new GameDb(options))
        {
            db.GetService<IMigrator>().Migrate("20261229223000_GuessersAndHomes");
            for (int count = 0; count < 5; count++)
            {
                int id = db.AddAccount().Id;
                secrets[id] = AccountKey.Issue(db, id);
            }
            db.SaveChanges();
            db.Database.ExecuteSqlRaw(
                "INSERT INTO Friendships (FromId, ToId, Accepted) VALUES (104, 101, 0), (102, 101, 0), (105, 101, 0), (103, 101, 0), "
                + "(102, 103, 1), (103, 102, 1)");
        }
        SqliteConnection.ClearAllPools();

        await using var server = await GameServerHost.StartAsync(new ServerOptions
        {
            DataFolder = folder,
            Port = 0,
            HostRooms = false,
            Time = Calendar,
            Log = Log.Enqueue,
        });
        var players = secrets.ToDictionary(pair => pair.Key, pair => new LightClient(server.Address, pair.Key, pair.Value));
        var (me, newcomer) = (players[101], await LightClient.CreateAsync(server.Address));
        await newcomer.PostAsync("/friend_request", ("idx2", me.Id));
        Assert.Equal((int[])[newcomer.Id, 102, 103, 104, 105], await Askers(me));
        Assert.Contains(103, Ids(await players[102].PostAsync("/friend_list")));

        await me.PostAsync("/friend_accept", ("idx2", 102));
        await me.PostAsync("/friend_declined", ("idx2", 103));
        await players[103].PostAsync("/friend_request", ("idx2", me.Id));
        Assert.Equal((int[])[newcomer.Id, 104, 105], await Askers(me));
        Assert.Contains(me.Id, Ids(await players[102].PostAsync("/friend_list")));
    }

    private static async Task AllAsk(LightClient player, IEnumerable<LightClient> askers, List<LightAnswer> answers)
    {
        foreach (var asker in askers)
            answers.Add(await asker.PostAsync("/friend_request", ("idx2", player.Id)));
    }

    private static async Task<int[]> Askers(LightClient player) => Ids(await player.PostAsync("/friend_pending_list"));

    private static int[] Ids(LightAnswer list) => [.. list.Rows.Select(row => row.GetProperty("idx").GetInt32())];

    private static IEnumerable<int> Ids(IEnumerable<LightClient> players) => players.Select(player => player.Id);
}
