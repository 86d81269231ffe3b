/*
 * Tests what players see of each other: messages, presents and statuses on the WebSocket channel,
 * and friendships, nicknames and rankings over HTTP. Channel tests make two players friends, let
 * the listener Join, send from another channel and then read packets one by one with Next. Because
 * every packet is compared in order, one that should not have been sent makes the next assertion
 * fail. The ids 101 and 102 in the expected packets are those of the first two accounts created,
 * so the order of the NewPlayer calls matters.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using System.Net.WebSockets;

namespace Kestrune.Server.Tests;

public sealed class SocialTests : ServerTest
{
    [Fact]
    public async Task The_channel_trusts_only_the_handshake_and_passes_things_between_friends_only()
    {
        Server.Settings.Change(settings => settings with { OperatorKey = OperatorKey });
        var (ada, bo, stranger) = (await NewPlayer(), await NewPlayer(("nickname", "Bo"), ("gem", 10)), await NewPlayer(("gem", 10)));
        await Befriend(ada, bo);
        // This request is never accepted, so the stranger is not a friend when the channel is
        // tested.
        await stranger.PostAsync("/friend_request", ("idx2", ada.Id));
        // The key joins Ada's id to another player's secret, and the handshake must fail on that.
        await Assert.ThrowsAsync<WebSocketException>(() => LightChannel.OpenAsync(ada with { Key = $"{ada.Id}:{stranger.Secret}" }));

        // Ada joins before Bo opens his channel, otherwise she would miss the news that he came
        // online.
        using var adas = await Join(ada);
        using var strangers = await LightChannel.OpenAsync(stranger, operatorKey: "guess");
        // None of these packets may be answered or end the channel early. They include packets cut
        // short, an event name that is a number, a status of 9 and a name that is half of a
        // surrogate pair.
        foreach (string garbage in (string[])["", "42", "42[]", "42[7]", "42{", """42["set_status",{"status":9}]""", """42["\ud800"]"""])
            await strangers.SendAsync(garbage);
        await strangers.EmitAsync("friend_send_message", new { fromIdx = bo.Id, toIdx = ada.Id, msg = "It is me, Bo" });
        await strangers.EmitAsync("send_present", new { fromIdx = bo.Id, toIdx = ada.Id, msg = "", type = 1, value = 5 });
        await strangers.EmitAsync("brodcast_message", "Free gems");
        // "41" is the Socket.IO packet for disconnecting. Waiting for the end of the channel,
        // which Next reports as null, shows that the stranger was sent nothing and that his
        // packets were dealt with before Bo starts.
        await strangers.SendAsync("41");
        Assert.Null(await Next(strangers));

        // There is no using here, because the test disposes this channel itself to make Bo go
        // offline. It is opened with the operator's key, which lets his broadcast through where
        // the stranger's guess did not.
        var bos = await LightChannel.OpenAsync(bo, OperatorKey);
        await bos.EmitAsync("friend_send_message", new { fromIdx = stranger.Id, toIdx = ada.Id, msg = "Hello" });
        // Bo has 10 gems. -5 is refused, 11 is more than he has, the first 7 leaves him 3, and the
        // second 7 is then too much. So Ada receives one present and ends with 7 gems.
        foreach (int value in (int[])[-5, 11, 7, 7])
            await bos.EmitAsync("send_present", new { fromIdx = stranger.Id, toIdx = ada.Id, msg = "Here", type = 1, value });
        await bos.EmitAsync("brodcast_message", "Back soon");

        Assert.Equal("""42["rcv_message",[{"idx":102,"type":1,"msg":"Bo"}]]""", await Next(adas));
        // The sender is 102, Bo, although the packet claimed the stranger's id: the sender is
        // taken from the handshake.
        Assert.Equal("""42["rcv_message",[{"idx":102,"type":0,"msg":"Hello"}]]""", await Next(adas));
        Assert.Equal("""42["rcv_presnet",{"fromIdx":102,"toIdx":101,"msg":"Here","type":1,"value":7}]""", await Next(adas));
        Assert.Equal("""42["broadcast_msg","Back soon"]""", await Next(adas));
        Assert.Equal((7, 3, 10), (Stored(ada).Gems, Stored(bo).Gems, Stored(stranger).Gems));

        bos.Dispose();
        Assert.Equal("""42["rcv_message",[{"idx":102,"type":2,"status":0}]]""", await Next(adas));
    }

    [Fact]
    public async Task Names_and_messages_reach_friends_without_what_nobody_types()
    {
        // The name holds a right-to-left override, a zero-width space and a trailing space, all of
        // which must go, leaving "Bo".
        var (ada, bo) = (await NewPlayer(), await NewPlayer(("nickname", "\u202EBo\u200B "), ("coin", 10)));
        await Befriend(ada, bo);
        using var adas = await Join(ada);
        using var bos = await LightChannel.OpenAsync(bo);
        // The line break, the direction mark and the null character are dropped without a space in
        // their place, giving "Hithere". The flag must survive whole, although it is built from
        // invisible tag characters.
        await bos.EmitAsync("friend_send_message", new { toIdx = ada.Id, msg = "Hi\n\u2066there\u0000 🏴󠁧󠁢󠁳󠁣󠁴󠁿" });
        await bos.EmitAsync("send_present", new { toIdx = ada.Id, msg = "\u0007Gift\u2028", type = 2, value = 3 });
        // Nothing readable is left of this message or the next, whose characters are blank
        // fillers, so neither is passed on: the packet after the present is already the "e".
        await bos.EmitAsync("friend_send_message", new { toIdx = ada.Id, msg = "\u202E\r\n" });
        await bos.EmitAsync("friend_send_message", new { toIdx = ada.Id, msg = "\u3164\u2800" });
        // Of 400 accents on one letter four are kept, and the filler at the end is dropped.
        await bos.EmitAsync("friend_send_message", new { toIdx = ada.Id, msg = "e" + new string('\u0301', 400) + "\uFFA0" });
        await bos.EmitAsync("friend_send_message", new { toIdx = ada.Id, msg = "bye" });

        Assert.Equal("""42["rcv_message",[{"idx":102,"type":1,"msg":"Bo"}]]""", await Next(adas));
        Assert.Equal("""42["rcv_message",[{"idx":102,"type":0,"msg":"Hithere \uD83C\uDFF4\uDB40\uDC67\uDB40\uDC62\uDB40\uDC73\uDB40\uDC63\uDB40\uDC74\uDB40\uDC7F"}]]""", await Next(adas));
        Assert.Equal("""42["rcv_presnet",{"fromIdx":102,"toIdx":101,"msg":"Gift","type":2,"value":3}]""", await Next(adas));
        Assert.Equal("""42["rcv_message",[{"idx":102,"type":0,"msg":"e\u0301\u0301\u0301\u0301"}]]""", await Next(adas));
        Assert.Equal("""42["rcv_message",[{"idx":102,"type":0,"msg":"bye"}]]""", await Next(adas));
        Assert.Equal("Bo", Stored(bo).Nickname);
    }

    /// <summary>Each status is a message to every channel of every friend; a game sends one at each turn of a battle.</summary>
    [Fact]
    public async Task A_friend_hears_at_most_one_status_a_second_of_each_friend_and_always_the_last()
    {
        var (ada, bo) = (await NewPlayer(), await NewPlayer(("nickname", "Bo")));
        await Befriend(ada, bo);
        using var adas = await Join(ada);
        using var bos = await LightChannel.OpenAsync(bo);
        Assert.Equal("""42["rcv_message",[{"idx":102,"type":1,"msg":"Bo"}]]""", await Next(adas));

        // The limit is measured here in real time, since the Calendar stands still during the
        // test.
        var watch = Stopwatch.StartNew();
        // The seven statuses are sent without a pause, so some in the middle may be skipped, but
        // the final 4 must arrive.
        foreach (int status in (int[])[2, 3, 2, 3, 2, 3, 4])
            await bos.EmitAsync("set_status", new { status });
        int heard = 0;
        string? packet;
        do
        {
            packet = await Next(adas);
            heard++;
        }
        while (packet is not null && !packet.Contains("\"status\":4", StringComparison.Ordinal));

        // Within each second after the news that Bo came online, one more at most.
        Assert.NotNull(packet);
        // If the loop took 0.4 seconds, the bound is 1 + 1 = 2 packets; at 1.2 seconds it is 1 + 2
        // = 3. Scaling with the time taken keeps a slow machine from failing the test.
        Assert.InRange(heard, 1, 1 + (int)Math.Ceiling(watch.Elapsed.TotalSeconds));
    }

    [Fact]
    public async Task Friendship_is_mutual_once_accepted_and_ends_for_both()
    {
        var (ada, bo) = (await NewPlayer(), await NewPlayer());
        await ada.PostAsync("/friend_request", ("idx2", bo.Id));
        // Ada sent the request herself, so she cannot accept it; only Bo can.
        Assert.Equal(Conflict, (await ada.PostAsync("/friend_accept", ("idx2", bo.Id))).Status);
        // Each list also holds the player, so its length is 1 without friends and 2 with one.
        Assert.Equal((1, 1), await ListLengths());

        await Befriend(ada, bo);
        Assert.Equal((2, 2), await ListLengths());
        Assert.Empty((await bo.PostAsync("/friend_pending_list")).Rows);

        // Declining also ends a friendship that was already accepted, and it does so for both
        // sides.
        await bo.PostAsync("/friend_declined", ("idx2", ada.Id));
        Assert.Equal((1, 1), await ListLengths());

        async Task<(int, int)> ListLengths() =>
            ((await ada.PostAsync("/friend_list")).Rows.Length, (await bo.PostAsync("/friend_list")).Rows.Length);
    }

    [Fact]
    public async Task A_name_can_be_chosen_and_changed_once()
    {
        var player = await NewPlayer(("nickname", ""));
        // A name in which nothing would be read is taken for none, and what piles up after a letter goes.
        var blanks = new[] { " ", "\u3164\u2800", "\uFFFC", "\uFFFD", "\U0001D159", "\uFFA0\u115F\u1160 \u0301\u200D" };
        // The last blank has a combining mark and a joiner, but no letter for them to belong to,
        // so the name stays empty.
        Assert.Equal("", Stored(await NewPlayer(("nickname", blanks[^1]))).Nickname);
        string piled = "Bo" + string.Concat(Enumerable.Repeat("\u200D\uE000\u0378", 10));
        Assert.Equal("Bo", Stored(await NewPlayer(("nickname", piled))).Nickname);
        // The codes follow the player's state: 0 while there is no name, 1 for the first name, 2
        // for the one change and 3 for a refusal. Sending the current name again returns the same
        // code and does not use up the change, so "Åda_%" can still follow the second "Ada".
        var names = blanks.Select(blank => (blank, 0)).Concat([("Ada", 1), ("Ada", 1), ("Åda_%", 2), ("Åda_%", 2), ("Third", 3)]);
        foreach (var (name, code) in names)
            Assert.Equal(code, (await player.PostAsync("/nickname_update", ("nickname", name))).Int("error"));
        // A result that carries a nickname must not get round the limit; the search below still
        // finds the old name.
        await player.PostAsync("/result_info", ("nickname", "Third"));

        // The search ignores case for letters outside ASCII too and is content with the start of a
        // name. A "%" is not a wildcard: it finds nobody, although it occurs inside this name.
        Assert.Equal("Åda_%", (await player.PostAsync("/search_nickname", ("nickname", "åDA"))).String("nickname"));
        Assert.Empty((await player.PostAsync("/search_nickname", ("nickname", "%"))).Rows);
        Assert.Equal(BadRequest, (await player.PostAsync("/search_nickname", ("nickname", blanks[1]))).Status);
    }

    /// <summary>
    /// Slot 0 ranks by TopMedal and slot 1 by the medals of the first tank. A total of 1 keeps only
    /// the region "US", and device 0 means any device.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 2)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 1, 0)]
    public async Task Boards_hold_the_best_hundred_with_ties_by_id_and_agree_with_a_players_own_place(int slot, int total, int device)
    {
        // The fixed seed gives the same players on every run. With 20 possible values for 600
        // players there are many ties, about 30 to a value.
        var random = new Random(7);
        var players = new List<Account>();
        await Server.Database.WriteAsync(db =>
        {
            for (int count = 0; count < 600; count++)
            {
                players.Add(db.AddAccount());
                players[^1].SetOrigin(random.Next(2) == 0 ? "US" : "KR", random.Next(1, 3));
                (players[^1].TopMedal, players[^1].Unlock(0).Medals) = (random.Next(20), random.Next(20));
            }
        });
        var me = await NewPlayer();
        (string, object?)[] board = [("tankType", slot), ("total", total), ("device", device)];
        Assert.Equal(0, (await me.PostAsync("/my_ranking", board)).Int("tankType"));
        await me.PostAsync("/result_info", ("top_medal", 6), ("medal", 6));

        // OrderByDescending is stable and the players are listed in the order of their ids, with
        // the newest last, so ties come out by ascending id.
        int[] expected =
        [
            .. players.Append(Stored(me))
                .Where(player => (total == 0 || player.Region == "US") && (device == 0 || player.Device == device))
                .OrderByDescending(player => slot == 0 ? player.TopMedal : player.Tanks[0].Medals)
                .Select(player => player.Id),
        ];
        var rows = (await me.PostAsync("/leaderboard", board)).Rows;
        Assert.Equal(expected[..100].Select(id => $"{id}"), rows.Select(row => row.GetProperty("idx").GetString()));
        // The rank counts from 0. With 6 medals, about 13 in 20 of the others are ahead, some 390
        // of 600 on a board without filters, so a place beyond the hundred rows is covered too.
        Assert.Equal($"{Array.IndexOf(expected, me.Id)}", (await me.PostAsync("/my_ranking", board)).String("rank"));
    }

    /// <summary>
    /// A ranking is worked out once for everybody who asks, and again once a write has been taken, whatever it changed: a
    /// change that another program makes behind the server's back shows only then.
    /// </summary>
    [Fact]
    public async Task A_ranking_is_kept_for_everybody_until_the_next_write_is_taken()
    {
        var (ada, bo) = (await NewPlayer(), await NewPlayer());
        await ada.PostAsync("/result_info", ("top_medal", 5));
        (string, object?)[] world = [("tankType", 0), ("total", 0), ("device", 0)];
        // Bo has no medals yet and is not listed.
        Assert.Equal([ada.Id], await TopAsync(bo, world));

        // Without pooling, the connection lets go of the file when it is disposed, so the folder
        // can be deleted later.
        using (var shell = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, "kestrune.db"), Pooling = false }.ToString()))
        {
            shell.Open();
            using var command = shell.CreateCommand();
            command.CommandText = $"UPDATE Accounts SET TopMedal = 9 WHERE Id = {bo.Id}";
            Assert.Equal(1, command.ExecuteNonQuery());
        }
        // Another asker, here one without a key, gets the same kept ranking, in which Bo's 9 is
        // still missing.
        Assert.Equal([ada.Id], await TopAsync(ada with { Key = null }, world));

        // This repeats Ada's old value, but the write alone is enough to have the ranking worked
        // out again.
        await ada.PostAsync("/result_info", ("top_medal", 5));
        Assert.Equal([bo.Id, ada.Id], await TopAsync(ada, world));
    }

    private static async Task<int[]> TopAsync(LightClient asker, (string, object?)[] board) =>
        [.. (await asker.PostAsync("/leaderboard", board)).Rows.Select(row => int.Parse(row.GetProperty("idx").GetString()!, CultureInfo.InvariantCulture))];

    /// <summary>
    /// A packet that never comes ends in a TimeoutException instead of a test that hangs.
    /// </summary>
    private static Task<string?> Next(LightChannel channel) => channel.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(30));

    /// <summary>
    /// Returns only when the server counts the player as online, so that what friends send next can
    /// reach the channel. The count is read before the channel opens, so no other player may come
    /// or go in the meantime.
    /// </summary>
    private async Task<LightChannel> Join(LightClient player)
    {
        int before = Server.PlayersOnline;
        var channel = await LightChannel.OpenAsync(player);
        Assert.True(SpinWait.SpinUntil(() => Server.PlayersOnline > before, TimeSpan.FromSeconds(30)));
        return channel;
    }
}
