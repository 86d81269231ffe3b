/*
 * Plays the game's side of reward claims over HTTP and compares the answers with the account that
 * the server has stored. Each test makes its own player with chosen balances, sends claims twice,
 * in a race or out of order, and then checks that the balance moved by one payment. Periods end by
 * the test's calendar, which the tests move forward themselves, so ends can be compared to the
 * second. The period theory picks its claim, its end field and its way to begin by one index from
 * 0 to 4.
 */
namespace Kestrune.Server.Tests;

/// <summary>Every reward lands exactly once, whichever requests are repeated, lost or overtaken.</summary>
public sealed class RewardTests : ServerTest
{
    /// <summary>
    /// Flags with only the first one set, sent alike with each repeat so that the server can tell
    /// that they claim the same row.
    /// </summary>
    private static readonly (string, object?) FirstRow = ("achive_status", Flags.None(Limits.LadderFlags).With(0));

    /// <summary>
    /// The experience row expects 0 in the answer although 30 is stored, so the two are checked
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("/coin_update", "coin", "coin", 30)]
    [InlineData("/gem_update", "gem", "gem", 30)]
    [InlineData("/key_update", "box_key", "boxkey", 30)]
    [InlineData("/exp_update", "exp", "exp", 0)]
    public async Task A_repeated_claim_is_paid_once_and_answered_alike(string path, string field, string answerField, int answered)
    {
        var player = await NewPlayer();
        // The four claims race. Each row pays into one balance, so the sum below is 30 after one
        // payment and would be 60 after two.
        var answers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => player.PostAsync(path, FirstRow, (field, 30))));

        Assert.All(answers, answer => Assert.Equal(answered, answer.Int(answerField)));
        var account = Stored(player);
        Assert.Equal(30, account.Coins + account.Gems + account.Keys + account.Tanks[0].Exp);
    }

    [Fact]
    public async Task Free_offers_pay_once_a_period_in_any_order_even_if_the_renewal_was_lost()
    {
        var player = await NewPlayer();
        // Begins the period at index 1; the calendar stands still until it is advanced, so its end
        // is exactly a day after the time read next.
        await player.PostAsync("/set_inapp_item_time", ("index", 1), ("item", "10000200000" + "30000030000"));
        var time = await player.PostAsync("/get_curtime");
        Assert.Equal(time.Int("curtime") + 86_400, time.Int("freeitem_time"));

        // The gems overtake the coins, whose flag they carry too.
        await player.PostAsync("/gem_update", ("reward", "111000"), ("gem", 3));
        await player.PostAsync("/gem_update", ("reward", "111000"), ("gem", 3));
        // The coins are still paid although the gems came first with a reward that has the coins'
        // flag set too.
        await player.PostAsync("/coin_update", ("reward", "101000"), ("coin", 20));
        await player.PostAsync("/reward_update", ("reward", "001000"), ("coin", 0));
        await player.PostAsync("/coin_update", ("reward", "101000"), ("coin", 20));
        Assert.Equal((20, 3), (Stored(player).Coins, Stored(player).Gems));

        // The day passes and no new period is begun, yet the claim pays: 20 and 40 make 60, and
        // the repeat is answered with the same 60.
        Calendar.Advance(TimeSpan.FromDays(1));
        await player.PostAsync("/coin_update", ("reward", "101000"), ("coin", 40));
        Assert.Equal(60, (await player.PostAsync("/coin_update", ("reward", "101000"), ("coin", 40))).Int("coin"));
    }

    /// <summary>
    /// Each period's claim, with what it pays: the free coins, the experience sold for gems, a mode's coins from a win reported
    /// with the total as the server has it, a ranker's coins. Nothing claims the first period's offers.
    /// </summary>
    private static readonly Func<LightClient, Account, int, Task>[] PeriodClaims =
    [
        (_, _, _) => Task.CompletedTask,
        (player, _, _) => player.PostAsync("/coin_update", ("reward", "100000"), ("coin", 20)),
        (player, _, _) => player.PostAsync("/exp_updatewithpurchase", ("gem", -35), ("exp", 100)),
        (player, account, win) => player.PostAsync(
            "/result_info", ("coin", account.Coins), ("mode_1", win), ("modereward", Flags.None(Limits.ModeFlags).With(1))),
        (player, _, _) => player.PostAsync("/coin_update", ("coin", 50)),
    ];

    /// <summary>
    /// Matches the indexes of the claims. The first is empty because the end of period 0 is read
    /// from the stored account instead.
    /// </summary>
    private static readonly string[] EndFields = ["", "freeitem_time", "dailyitem_time", "mode_time", "ranker_time"];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 20)]
    [InlineData(2, 100)]
    [InlineData(3, 5)]
    [InlineData(4, 50)]
    public async Task A_period_begun_again_within_itself_pays_nothing_twice_until_it_has_ended(int index, int paid)
    {
        (string Today, string Tomorrow) offers = ("10000200000" + "20001000035", "30000030000" + "20001000035");
        // 80 gems cover two purchases at 35, so in the experience case the claim within the period
        // could be afforded and only the period holds it back.
        var player = await NewPlayer(("top_medal", 5), ("gem", 80));
        var claims = 0;
        async Task<int> Claim()
        {
            // Gives what the claim added, not the balance. The counter rises with each call, so a
            // mode's win is reported as 1, 2 and then 3 and is never a mere repeat.
            int before = Wealth(Stored(player));
            await PeriodClaims[index](player, Stored(player), ++claims);
            return Wealth(Stored(player)) - before;
        }

        var first = await Begin(player, index, offers.Today);
        Assert.Equal(paid, await Claim());
        Calendar.Advance(TimeSpan.FromHours(23));
        // An hour before the end, four attempts race to begin the period again with other offers;
        // a claim that pays after them would mean that one had reset it.
        var again = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Begin(player, index, offers.Tomorrow)));
        Assert.Equal(0, await Claim());

        // Each is taken, with the end that the clock reads, so that the game stops sending it and keeps to that end.
        var time = await player.PostAsync("/get_curtime");
        Assert.All(again, answer => Assert.Equal((OK, 0, first.Int("end")), (answer.Status, answer.Int("begun"), answer.Int("end"))));
        Assert.Equal(first.Int("end"), index > 0 ? time.Int(EndFields[index]) : Stored(player).EndOf(Period.SpecialOffers));
        // Only indexes 0 to 2 carry offers, and those of the first beginning must stand.
        if (index <= 2)
            Assert.All(again, answer => Assert.Equal((offers.Today, offers.Today), (answer.String("item"), Stored(player).Offers[index])));

        // 23 hours and one more reach the end exactly, and there a new period may begin. Its end
        // is a day after that moment, hence the 3600 added to the time read an hour earlier.
        Calendar.Advance(TimeSpan.FromHours(1));
        var next = await Begin(player, index, offers.Tomorrow);
        Assert.Equal((1, time.Int("curtime") + 3600 + Account.SecondsPerDay), (next.Int("begun"), next.Int("end")));
        Assert.Equal(paid, await Claim());
    }

    /// <summary>
    /// Leaves gems out, so the 35 spent on experience do not lower the 100 that the claim is
    /// expected to pay.
    /// </summary>
    private static int Wealth(Account account) => account.Coins + account.Tanks[0].Exp;

    private static Task<LightAnswer> Begin(LightClient player, int index, string offers) => index <= 2
        ? player.PostAsync("/set_inapp_item_time", ("index", index), ("item", offers))
        : player.PostAsync("/set_inapp_item_time", ("index", index));

    [Fact]
    public async Task The_daily_experience_offer_is_charged_once()
    {
        var player = await NewPlayer(("gem", 80));
        await player.PostAsync("/set_inapp_item_time", ("index", 2), ("item", "10001000010" + "20001000035"));
        // Both attempts are answered with 45 gems, 80 less 35; a second charge would leave 10.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var answer = await player.PostAsync("/exp_updatewithpurchase", ("gem", -35), ("exp", 100));
            Assert.Equal((45, 0), (answer.Int("gem"), answer.Int("exp")));
        }
        Assert.Equal((100, "000001"), (Stored(player).Tanks[0].Exp, Stored(player).OffersTaken));
    }

    [Fact]
    public async Task Box_cards_count_only_with_the_box_that_is_paid_for()
    {
        var player = await NewPlayer(("box_key", 250), ("unlock_tank", "110000000000000"));
        // Sent before the box is checked, these 9 never reach the second tank, while the 5 sent
        // after the check land once the box is paid for.
        await player.PostAsync("/exp_set", ("tankType", 2), ("exp", 9));
        await player.PostAsync("/check_boxopen");
        await player.PostAsync("/exp_set", ("tankType", 1), ("exp", 5));
        Assert.Equal([0, 0], Stored(player).Tanks.Select(tank => tank.Exp));

        // The stored keys end at the 150 that this update carries, not at the 50 of the next one,
        // which repeats the same count of boxes.
        Assert.Equal(1, (await player.PostAsync("/boxopen_update", ("box_key", 150), ("boxopen_cnt", 1))).Int("error"));
        Assert.Equal(0, (await player.PostAsync("/boxopen_update", ("box_key", 50), ("boxopen_cnt", 1))).Int("error"));
        await player.PostAsync("/addtank");
        Assert.Equal([5, 0], Stored(player).Tanks.Select(tank => tank.Exp));
        Assert.Equal(150, Stored(player).Keys);
    }

    [Fact]
    public async Task A_result_neither_doubles_the_mode_coins_nor_undoes_an_upgrade_that_the_game_missed()
    {
        var player = await NewPlayer(("coin", 10));
        (string, object?)[] win = [("coin", 15), ("mode_1", 1), ("modereward", Flags.None(Limits.ModeFlags).With(1))];
        // The total sent, 15, already holds the mode's coins on top of the 10; adding them again
        // would store 20.
        Assert.Equal(0, (await player.PostAsync("/result_info", win)).Int("error"));
        // Raises the level behind the game's back, so the next result comes from a game that does
        // not know of it; its 13 experience must not be stored, nor the level lowered.
        await Server.EditAccountAsync(player.Id, account => account.Tanks[0].Level = 2);
        await player.PostAsync("/result_info", [.. win, ("mode_1", 2), ("exp", 13)]);
        Assert.Equal((15, 2, 0), (Stored(player).Coins, Stored(player).Tanks[0].Level, Stored(player).Tanks[0].Exp));
    }

    [Fact]
    public async Task A_battle_left_running_is_settled_once_at_the_count_that_it_found()
    {
        var player = await NewPlayer(("cur_medal", 5));
        Assert.Equal(0, (await player.PostAsync("/check_reult")).Int("settled"));
        (string, object?)[] loss = [("settle", 0), ("cur_medal", 3), ("medal", 3)];
        var answers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => player.PostAsync("/result_info", loss)));

        // Sorted because any of the four may win the race; the winner moves the count from 0 to 1,
        // and the others still name 0.
        Assert.Equal([OK, Conflict, Conflict, Conflict], answers.Select(answer => answer.Status).Order());
        Assert.Equal((3, 3), (Stored(player).Medals, Stored(player).Tanks[0].Medals));
        Assert.Equal(1, (await player.PostAsync("/check_reult")).Int("settled"));
    }

    [Fact]
    public async Task Ranker_coins_are_paid_once_a_day_by_either_road()
    {
        var player = await NewPlayer(("top_medal", 5));
        await player.PostAsync("/set_inapp_item_time", ("index", 4));
        // With no coins in it, this claim does not use up the day's payment: the 50 that follow
        // are still paid.
        await player.PostAsync("/reward_update", ("reward", "001000"), ("coin", 0));
        await player.PostAsync("/coin_update", ("coin", 50));
        await player.PostAsync("/coin_update", ("coin", 50));
        // The other road asks for a total of 100 after the 50 were paid, and must leave the
        // balance at 50.
        await player.PostAsync("/reward_update", ("reward", "001000"), ("coin", 100));
        Assert.Equal(50, Stored(player).Coins);

        Calendar.Advance(TimeSpan.FromDays(1));
        await player.PostAsync("/set_inapp_item_time", ("index", 4));
        // In the new period this road pays first, and the balance goes from 50 to the 100 sent,
        // not to 150.
        await player.PostAsync("/reward_update", ("reward", "001000"), ("coin", 100));
        Assert.Equal((100, "001000"), (Stored(player).Coins, Stored(player).OffersTaken));
    }

    [Fact]
    public async Task The_bonus_mode_changes_at_midnight()
    {
        var player = await NewPlayer();
        var today = await player.PostAsync("/check_day_reward");
        // The calendar starts at nine in the morning, 15 hours before midnight, so the advance
        // below lands on midnight itself.
        Assert.Equal($"{15 * 3600}", today.String("remain_time"));
        Calendar.Advance(TimeSpan.FromHours(15));
        Assert.NotEqual(today.String("index_mode"), (await player.PostAsync("/check_day_reward")).String("index_mode"));
    }
}
