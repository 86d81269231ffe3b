/*
 * Checks which requests the server answers for which key: none, a player's, another player's or
 * the operator's. A player's key is "id:secret" and the operator's is "operator:" with the key
 * from the settings. Tests swap the key on a copy of a client, using "with", and compare the
 * status. Dumps of the database show that refused requests changed nothing and that secrets are
 * not stored as they are.
 */
using Microsoft.EntityFrameworkCore;

namespace Kestrune.Server.Tests;

public sealed class KeyTests : ServerTest
{
    private static readonly string[] OpenPaths = ["/newuser", "/checkid", "/check_ban", "/check_day_reward", "/leaderboard"];
    private static readonly string[] OperatorPaths = ["/newuser_ai", "/delete_ranking"];

    /// <summary>The paths whose "idx", if they have one, is another player's by nature.</summary>
    private static readonly string[] LookUps = ["/get_otheruser_data", "/get_online_status", "/search_nickname", "/notice"];

    [Fact]
    public async Task Every_protected_path_refuses_missing_wrong_and_foreign_keys()
    {
        var victim = await NewPlayer(("coin", 500));
        var intruder = await NewPlayer();
        // With an operator key set, "operator:" and "operator:guess" fail as wrong keys and not
        // because the operator's paths are off.
        Server.Settings.Change(settings => settings with { OperatorKey = OperatorKey });
        string?[] badKeys = [null, "", $"{victim.Id}:", $"{victim.Id}:{intruder.Secret}", victim.Secret, "operator:", "operator:guess"];
        string[] paths = [.. Route.All.Select(route => route.Path).Where(path => !IsWebPage(path))];
        // The paths come from the route table, so a new route is tested without being listed. This
        // count fails when one is added or removed, until someone has decided which list it
        // belongs in.
        Assert.Equal(56, paths.Length);

        string before = Dump();
        foreach (string path in paths.Except(OpenPaths).Except(["/check_version", "/check_notice", "/check_connect", "/get_ai_name"]))
        {
            // Path and key sit in both tuples so that a failure names them.
            foreach (string? key in badKeys)
                Assert.Equal((path, key, Unauthorized), (path, key, (await (victim with { Key = key }).PostAsync(path)).Status));

            // The intruder's key is valid but the "idx" is the victim's, so the refusal is
            // Forbidden and not Unauthorized.
            var foreign = await intruder.PostAsync(path, ("idx", victim.Id), ("member_id", victim.Secret), ("type", 0));
            Assert.Equal((path, LookUps.Contains(path) ? OK : Forbidden), (path, foreign.Status));
        }
        // Must come before the open paths are called, since "/newuser" adds an account.
        Assert.Equal(before, Dump());

        foreach (string path in OpenPaths)
            Assert.Equal((path, OK), (path, (await (victim with { Key = null }).PostAsync(path)).Status));
    }

    [Fact]
    public async Task The_operators_paths_are_off_until_a_key_is_set()
    {
        var player = await NewPlayer();
        // An unset key must not match an empty one.
        foreach (string path in OperatorPaths)
            Assert.Equal(Unauthorized, (await (player with { Key = "operator:" }).PostAsync(path)).Status);

        Server.Settings.Change(settings => settings with { OperatorKey = OperatorKey });
        var seeder = player with { Key = $"operator:{OperatorKey}" };
        int id = (await seeder.PostAsync("/newuser_ai", ("top_medal", 40))).Int("idx");
        // Type 4 in the request is the tank that FindTank knows as 3.
        await seeder.PostAsync("/addtank", ("idx", id), ("type", 4), ("level", 9));
        Assert.Equal(9, Server.ReadAccount(id)!.FindTank(3)!.Level);
        Assert.Single((await player.PostAsync("/leaderboard", ("tankType", 0))).Rows);

        await seeder.PostAsync("/delete_ranking", ("idx", id));
        Assert.Empty((await player.PostAsync("/leaderboard", ("tankType", 0))).Rows);
        // The operator's key is recognised but does not stand for a player, hence Forbidden.
        Assert.Equal(Forbidden, (await seeder.PostAsync("/get_mydata")).Status);
    }

    [Fact]
    public async Task An_account_is_unknown_only_when_it_is_and_its_id_is_never_reused()
    {
        var player = await NewPlayer();
        // The first account of a fresh database gets 101. A "stats" of 1 means that the account is
        // known, 0 that it is not.
        Assert.Equal((101, 1), (player.Id, (await player.PostAsync("/checkid")).Int("stats")));
        Assert.Equal(0, (await player.PostAsync("/checkid", ("member_id", "another"))).Int("stats"));
        Assert.DoesNotContain(player.Secret, Dump(), StringComparison.OrdinalIgnoreCase);

        await player.PostAsync("/delete_user");
        Assert.Equal(0, (await player.PostAsync("/checkid")).Int("stats"));
        var next = await NewPlayer();
        // 101 was deleted just before, yet the next id is 102.
        Assert.Equal(102, next.Id);

        // Makes the key lookup itself fail. The answer must then be an error, because a "stats" of
        // 0 would tell the game that an existing account is unknown.
        await Server.Database.WriteAsync(db => db.Database.ExecuteSqlRaw("DROP TABLE AccountKeys"));
        Assert.Equal(InternalServerError, (await next.PostAsync("/checkid")).Status);
        Assert.DoesNotContain(next.Secret, Assert.Single(Log), StringComparison.Ordinal);
        Log.Clear();
    }

    private static bool IsWebPage(string path) => path == "/download" || path.EndsWith(".php", StringComparison.Ordinal);
}
