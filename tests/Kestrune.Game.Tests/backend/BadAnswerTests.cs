/*
 * Runs the game's back-end requests in a sandbox where AnswerAll fixes the reply to everything
 * sent. Each test calls Start, sets an answer, runs a request to its end, and compares the
 * outcome, the number of requests sent or the stored records. AnswerAll has to come before the
 * request it is meant for, and the list it returns fills up while that request runs.
 */
using static Kestrune.Game.Tests.BareGame;

namespace Kestrune.Game.Tests;

/// <summary>The request layer against a back-end that answers nonsense, or nothing.</summary>
public sealed class BadAnswerTests
{
    [Fact]
    public void An_unreadable_or_incomplete_answer_fails_and_writes_nothing() => Sandbox.Run(() =>
    {
        Start();
        // Requests that need arguments are wrapped so that all share one shape: they take a report
        // callback and return the steps to run.
        Func<Action<int>, Steps>[] requests =
        [
            Client.CreateID, Client.GetMydata, Client.CheckVersion, Client.CheckNotice, Client.EnumCheckBoxOpen, Client.EnumCheckCapital,
            report => Client.GetUnlockTank(0, report),
            report => Client.EnumGetAIName(true, report),
            report => Client.EnumGetKey(5, report),
            report => Client.EnumGetExpWithPurchase(0, 5, -5, report),
            report => Client.EnumCheckLevelup(true, 0, report),
            report => Client.EnumCheckResult(0, report),
            report => Client.Levelup(0, 1, 0, report),
            report => Client.EnumWakeup(0, 1, report),
        ];
        // Null stands for no answer at all. The others go from empty text and non-JSON through the
        // wrong JSON shapes to a half surrogate pair, and end with a well-formed row that must
        // still satisfy none of these requests.
        string?[] answers =
        [
            null, "", "<html>", "{}", "[7]", "[{}]", "[{\"error\":\"\\ud800\"}]",
            """[{"idx":7,"coin":9,"exp":9,"type":1,"medal":9,"number":3,"box_key":9,"unlock_tank":"111111111111111"}]""",
        ];

        // One snapshot serves all cases, since no failed request may change the records; even a
        // partial write would show in the next comparison.
        var before = Records();
        foreach (var answer in answers)
        {
            AnswerAll(answer);
            // The answer is on both sides of the comparison only so that a failure message names
            // it.
            Assert.All(requests, request => Assert.Equal((answer, Outcome.Failure, before), (answer, Request(request), Records())));
        }

        foreach (var flags in (string[])["\"reward\":\"11111\"", "\"modereward\":\"0000000000000000000x\""])
        {
            // The status string has its full length, so the failure has to come from the flags:
            // the first case has no modereward, and the second has no reward and a letter among
            // the digits.
            AnswerAll($$"""[{"achive_status":"{{new string('1', Achivement.Slots)}}",{{flags}}}]""");
            Assert.Equal((Outcome.Failure, before), (Request(Client.EnumCheckAchive), Records()));
        }
    });

    [Fact]
    public void Failed_requests_are_repeated_as_often_as_their_kind_allows() => Sandbox.Run(() =>
    {
        // The order of the cases matters: CheckTestServerIP is tried five times on its first run
        // and just once on the next.
        Start();
        (Func<Action<int>, Steps> Request, int Attempts)[] cases =
        [
            (Client.CheckTestServerIP, 5),
            (Client.CheckTestServerIP, 1),
            (Client.CheckServerConnectMgr, 2),
            (report => Client.EnumGetAIName(true, report), 2),
            (report => Client.EnumCheckLevelup(true, 0, report), 2),
            (report => Client.EnumCheckResult(0, report), 3),
            (report => Client.EnmGetCoin(5, report), 1),
        ];
        foreach (var (request, attempts) in cases)
        {
            var sent = AnswerAll(null);
            // The tuple is evaluated from left to right, so the request has finished before its
            // attempts are counted.
            Assert.Equal((Outcome.Failure, attempts), (Request(request), sent.Count));
        }
    });

    [Fact]
    public void The_server_switch_takes_only_a_web_address_and_the_web_host_never_sees_the_key() => Sandbox.Run(() =>
    {
        Start();
        (LoginInfo.current.idx, LoginInfo.current.memberid) = (101, "secret");
        // None of the four addresses may replace this one, although the request itself succeeds
        // each time.
        var home = DataClient.m_hostUrl;
        foreach (var address in (string[])["http://a.b", "file:///etc/passwd", "/some/local/path", "elsewhere.example:3000"])
        {
            var sent = AnswerAll($$"""[{"server":"{{address}}"}]""");
            Succeed(Client.CheckTestServerIP);
            // An id and a member id are set above, so there is something that could leak into the
            // Authorization header. Single also makes sure that just one request was sent.
            Assert.Equal((home, null), (DataClient.m_hostUrl, sent.Single().Headers.Authorization));
        }
    });

    /// <summary>A pass goes to the hub that its answer names, and to the server's own host and port where it names none.</summary>
    [Fact]
    public void A_room_pass_is_shown_where_its_answer_names_the_hub_and_a_bad_hub_fails_it() => Sandbox.Run(() =>
    {
        // A null hub means that no pass may be delivered. The cases cover both ends of the port
        // range, with 65535 accepted and 0 and 65536 refused, a host without a port, and an IPv6
        // address, which needs brackets in the URL.
        Start();
        (string Fields, string? Hub)[] cases =
        [
            ("", Device.Server.ToString()),
            (""","room_host":"rooms.example.org","room_port":3100""", "http://rooms.example.org:3100/"),
            (""","room_host":"203.0.113.7","room_port":65535""", "http://203.0.113.7:65535/"),
            (""","room_host":"2001:db8::7","room_port":3100""", "http://[2001:db8::7]:3100/"),
            (""","room_host":"rooms.example.org","room_port":0""", null),
            (""","room_host":"rooms.example.org","room_port":65536""", null),
            (",\"room_host\":\"rooms.example.org\"", null),
            (""","room_host":"no host!","room_port":3100""", null),
            (""","room_host":"","room_port":3100""", null),
            (""","room_host":7,"room_port":3100""", null),
        ];
        foreach (var (fields, hub) in cases)
        {
            AnswerAll($$"""[{"pass":"p"{{fields}}}]""");
            // Declared anew for each case, so a pass from the case before cannot hide a failure.
            RoomPass? received = null;
            var routine = Client.Run(DataClient.GetRoomPass(pass => received = pass, waiting: () => { }));
            Frames.Until(() => !routine.IsRunning);
            Assert.Equal((fields, hub), (fields, received?.Hub.ToString()));
        }
    });

    [Fact]
    public void Surplus_rows_are_ignored() => Sandbox.Run(() =>
    {
        Start();
        const string Row = """{"idx":"101","nickname":"N","region":"US","device":"2","score":"5"}""";
        // The answer holds 150 rows for a table of fixed size. The last slot must be filled, and
        // the rows beyond it must not cause an error.
        AnswerAll($"[{string.Join(',', Enumerable.Repeat(Row, 150))}]");
        Request(_ => Client.Leaderboard(0, 0, 0));
        Assert.Equal(101, GameRanking.rank[0, 0].idx[0, tag_Ranking.Rows - 1]);
    });

    /// <summary>
    /// Encodes six stored records into one string, so that a change in any of them shows up in a
    /// plain comparison. A record that is not listed here would go unnoticed.
    /// </summary>
    private static string Records() => string.Join(
        ' ',
        new[]
        {
            RecordCodec.Encode(MyInfo.current), RecordCodec.Encode(TankInfo.current), RecordCodec.Encode(LoginInfo.current),
            RecordCodec.Encode(Achivement.current), RecordCodec.Encode(InappTime.current), RecordCodec.Encode(Check_Notice.current),
        }.Select(Convert.ToBase64String));
}
