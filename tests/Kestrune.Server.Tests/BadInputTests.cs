/*
 * Posts bad values to the server's routes, one bad field at a time, and checks that they are
 * refused with a 4xx status and leave the stored data as it was. Cases lists the routes with their
 * fields and values, and the test crosses them and sends the requests one after another for a
 * single player. It compares a dump of the data from before the first request with one from after
 * the last.
 */
namespace Kestrune.Server.Tests;

public sealed class BadInputTests : ServerTest
{
    /// <summary>
    /// 2000000000 still fits an int, so it has to fail a limit rather than the parsing; the last
    /// value is too large even for a long.
    /// </summary>
    private static readonly object?[] BadNumbers = [null, "", "ten", "1.5", "1 OR 1=1", "-7", "2000000000", "99999999999999999999"];
    private static readonly object?[] BadFlags = [null, "", "1", new string('2', 6), new string('1', 101)];

    /// <summary>So many bad writes from one account, one after the other, would otherwise be paced.</summary>
    protected override RequestLimits Requests { get; } = new() { PerAccount = new(1000, 1000, TimeSpan.FromSeconds(1)) };

    /// <summary>
    /// A row stands for each of its fields with each of its values: the first has eight fields and
    /// eight bad numbers, so it makes 64 requests. Field names are separated by single spaces,
    /// because the test splits on them.
    /// </summary>
    private static readonly (string Path, string Fields, object?[] Values)[] Cases =
    [
        ("/newuser", "coin gem box_key top_medal cur_medal boxopen_cnt device mode_6", BadNumbers),
        ("/newuser", "achive_status unlock_tank reward modereward", BadFlags),
        ("/newuser", "nickname region", [null, new string('x', 33), "line\nbreak", new string('x', 20_000)]),
        ("/result_info", "coin gem box_key top_medal cur_medal tankType rank medal level exp mode_1", BadNumbers),
        ("/result_info", "level", [0, 31]),
        ("/result_info", "settle", ["", "ten", "-1", 1]),
        ("/addtank", "type rank medal level exp wakeup_1", BadNumbers),
        ("/coin_update", "coin", BadNumbers),
        ("/key_update", "achive_status reward", BadFlags),
        ("/exp_update", "tankType exp", BadNumbers),
        ("/exp_update", "tankType", [0, 2, 16]),
        ("/exp_updatewithpurchase", "gem", [null, 10, -51]),
        ("/purchased_items", "gem coin box_key", BadNumbers),
        ("/tank_levelup", "coin level exp", BadNumbers),
        ("/tank_wakeup", "coin", BadNumbers),
        ("/boxopen_update", "box_key boxopen_cnt coin gem", BadNumbers),
        ("/set_inapp_item_time", "index", [null, -1, 5]),
        ("/set_inapp_item_time", "item", [null, "123", new string('x', 22)]),
        ("/leaderboard", "tankType total device", BadNumbers),
        ("/leaderboard", "region", ["../flags", "' OR ''='"]),
        ("/send_email", "email", [null, "nobody", "a@b", "a@b.cc\n", "a@b.cc, c@d.ee", new string('a', 300) + "@b.cc"]),
        ("/friend_request", "idx2", [null, "x", 101, 999]),
        ("/friend_accept", "idx2", [101, 999]),
    ];

    [Fact]
    public async Task A_bad_field_gets_a_4xx_status_and_changes_nothing()
    {
        // The balances give some values their meaning: with 50 gems, a change of -51 would
        // overdraw by one.
        var player = await NewPlayer(("coin", 50), ("gem", 50), ("box_key", 150));
        string before = Dump();
        var requests = from row in Cases from name in row.Fields.Split(' ') from bad in row.Values select (row.Path, name, bad);
        foreach (var (path, field, value) in requests)
        {
            // The claim makes a grant due, so that only the refusal keeps it from being stored.
            var answer = await player.PostAsync(path, ("achive_status", Flags.None(Limits.LadderFlags).With(0)), (field, value));
            Assert.True((int)answer.Status is >= 400 and < 500, $"{path} with {field} = {value} gave {answer.Status}");
        }

        // One comparison covers the whole run, so a request that was refused but still wrote
        // something shows up here, though not which one it was.
        Assert.Equal(before, Dump());
        Assert.Equal(MethodNotAllowed, (await player.GetAsync("/newuser")).Status);
        Assert.Equal(NotFound, (await player.GetAsync("/appsettings.json")).Status);
    }
}
