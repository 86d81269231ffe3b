using System.Diagnostics;
using System.Net;

namespace Kestrune.Server.Tests;

/// <summary>Players behind one router, with the allowances that every server has.</summary>
public sealed class HouseholdTests : ServerTest
{
    private const int Players = 6;
    private static readonly IPAddress Home = IPAddress.Parse("127.0.0.7");

    [Fact]
    public async Task Six_new_players_who_launch_together_have_every_write_taken_at_once()
    {
        var router = new LightClient(Server.Address, 0, "") { From = Home, WaitsOutRefusals = false };
        var launches = await Task.WhenAll(Enumerable.Range(0, Players).Select(async _ =>
        {
            // The account, its first tank, the four day periods, all at once as a game that did not wait would send them, and the name.
            var player = await router.CreateAccountAsync();
            List<LightAnswer> answers = [await player.PostAsync("/addtank", ("tankType", 0))];
            var periods = new[] { 1, 2, 3, 4 }.Select(period => player.PostAsync("/set_inapp_item_time", ("index", period)));
            answers.AddRange(await Task.WhenAll(periods));
            answers.Add(await player.PostAsync("/nickname_update", ("nickname", $"Kin {player.Id}")));
            return answers;
        }));

        Assert.All(launches.SelectMany(answers => answers), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
    }

    /// <summary>What a game reads as it launches, at the end of a battle, and on the friend and ranking screens.</summary>
    private static readonly string[] Menus =
    [
        "/krv/notice/server.php", "/krv/notice/msg.php", "/check_version", "/check_notice", "/check_ban", "/checkid", "/get_mydata",
        "/get_unlocktank", "/my_ranking", "/get_curtime", "/friend_list", "/version/krvversion.php", "/get_curtime",
        "/check_reult", "/check_day_reward", "/my_ranking", "/version/krvversion.php", "/get_curtime", "/check_ban", "/check_version",
        "/get_ai_name", "/room_pass",
        "/friend_list", "/friend_pending_list", "/my_ranking", "/leaderboard", "/my_ranking", "/leaderboard",
    ];

    /// <summary>The paths among those that the game reads by GET.</summary>
    private static readonly string[] Gotten =
        ["/krv/notice/server.php", "/krv/notice/msg.php", "/check_version", "/check_notice", "/version/krvversion.php", "/get_ai_name"];

    /// <summary>
    /// Six players, each with a second window, who read all that together, each window one read after another: none waits for
    /// the allowance, and none is refused.
    /// </summary>
    [Fact]
    public async Task Six_players_with_two_windows_each_who_open_their_menus_together_are_answered_at_once()
    {
        var router = new LightClient(Server.Address, 0, "") { From = Home, WaitsOutRefusals = false };
        var family = new List<LightClient>();
        for (int player = 0; player < Players; player++)
            family.Add(await router.CreateAccountAsync());

        var watch = Stopwatch.StartNew();
        var windows = await Task.WhenAll(family.Concat(family).Select(async player =>
        {
            var answers = new List<LightAnswer>();
            foreach (string path in Menus)
                answers.Add(await (Gotten.Contains(path) ? player.GetAsync(path) : player.PostAsync(path)));
            return answers;
        }));
        Assert.All(windows.SelectMany(answers => answers), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));
    }
}
