using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrune.Server.Tests;

/// <summary>Allowances that come back only after an hour, so that a test sees exactly where each one ends.</summary>
public sealed class RequestLimitTests : ServerTest
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");

    protected override RequestLimits Requests { get; } = new()
    {
        PerAccount = new(3, 1, Hour),
        PerAddress = new(4, 1, Hour),
        AccountsPerAddress = new(2, 1, Hour),
        QueuedPerAddress = 1,
        MostWaiting = 2,
        ChannelChat = new(3, 1, Hour),
    };

    [Fact]
    public async Task Writes_beyond_an_accounts_allowance_are_refused_before_they_run_and_a_forged_key_takes_none_of_it()
    {
        var player = await Impatient(NewPlayer());
        var forger = player with { Key = $"{player.Id}:{new string('0', player.Secret.Length)}" };
        Assert.Equal([Unauthorized, Unauthorized, Unauthorized, Unauthorized], await WriteMedals(forger, 4));

        Assert.Equal([OK, OK, OK, TooManyRequests, TooManyRequests], await WriteMedals(player, 5));
        Assert.Equal(3, Stored(player).Medals);
        Assert.Equal([OK], await WriteMedals(await NewPlayer(), 1));
    }

    /// <summary>Each key of its own, and long, as a flood sends them to grow the server's memory with an allowance for each.</summary>
    [Fact]
    public async Task A_key_that_is_not_well_formed_is_refused_before_it_spends_an_allowance()
    {
        var player = await Impatient(NewPlayer()) with { From = Elsewhere };
        string[] malformed =
        [
            $"{player.Id}:forged", $"{player.Id}:{player.Secret.ToUpperInvariant()}", $"{player.Id}:{player.Secret}0", $"x{player.Id}:{player.Secret}",
            $"{player.Id}:{new string('f', 16_000)}", $"{new string('1', 16_000)}:{player.Secret}", "operator:", player.Secret,
        ];
        foreach (string key in malformed)
            Assert.Equal([Unauthorized], await WriteMedals(player with { Key = key }, 1));

        var neighbour = await Impatient(NewPlayer()) with { From = Elsewhere };
        Assert.Equal([OK, OK, OK, OK, TooManyRequests], [.. await WriteMedals(player, 2), .. await WriteMedals(neighbour, 3)]);
    }

    [Fact]
    public async Task Another_address_has_an_allowance_of_writes_and_of_new_accounts_and_this_machine_has_none()
    {
        var stranger = new LightClient(Server.Address, 0, "") { From = Elsewhere, WaitsOutRefusals = false };
        var created = new List<HttpStatusCode>();
        for (var account = 0; account < 3; account++)
            created.Add((await stranger.PostAsync("/newuser")).Status);
        Assert.Equal([OK, OK, TooManyRequests], created);

        var neighbours = new[] { await Impatient(NewPlayer()), await Impatient(NewPlayer()) }.Select(player => player with { From = Elsewhere });
        var written = new List<HttpStatusCode>();
        foreach (var neighbour in neighbours)
            written.AddRange(await WriteMedals(neighbour, 3));
        Assert.Equal([OK, OK, OK, OK, TooManyRequests, TooManyRequests], written);

        for (var account = 0; account < 5; account++)
            Assert.Equal([OK, OK], await WriteMedals(await NewPlayer(), 2));
    }

    [Fact]
    public async Task Refused_writes_are_told_to_come_back_one_after_another_as_the_allowance_that_refused_them_fills()
    {
        var player = await Impatient(NewPlayer());
        var refused = (await WriteMedalsAnswered(player, 5)).Skip(3);
        Assert.Equal([Hour, 2 * Hour], refused.Select(answer => answer.RetryAfter));

        // Two accounts, so that the address's allowance is the one that refuses.
        LightClient[] neighbours = [await Neighbour(), await Neighbour()];
        var answers = new List<LightAnswer>();
        for (var turn = 0; turn < 7; turn++)
            answers.Add(await neighbours[turn % 2].PostAsync("/result_info"));
        Assert.Equal([OK, OK, OK, OK, TooManyRequests, TooManyRequests, TooManyRequests], answers.Select(answer => answer.Status));
        Assert.Equal([Hour, 2 * Hour, 3 * Hour], answers.Skip(4).Select(answer => answer.RetryAfter));
    }

    [Fact]
    public async Task Writes_beyond_those_that_may_wait_are_refused_at_once_and_those_that_wait_are_served()
    {
        var players = new List<LightClient>();
        for (var count = 0; count < 5; count++)
            players.Add(await Impatient(NewPlayer()));
        var neighbours = players.Take(3).Select(player => player with { From = Elsewhere });

        List<Task<LightAnswer>> waiting = [];
        await WhileTheWriterIsBusy(async () =>
        {
            // Of one address's three writes, one waits for the writer, one for its turn, and one is refused; of this machine's
            // two, one takes the writer's last place and the other is refused.
            waiting = [.. neighbours.Select(neighbour => neighbour.PostAsync("/result_info"))];
            Assert.Equal(ServiceUnavailable, await RefusedAmong(waiting));
            waiting.AddRange(players.Skip(3).Select(player => player.PostAsync("/result_info")));
            Assert.Equal(ServiceUnavailable, await RefusedAmong(waiting));
        });
        Assert.All(await Task.WhenAll(waiting), answer => Assert.Equal(OK, answer.Status));
    }

    [Fact]
    public async Task This_machine_takes_at_most_half_of_the_places_to_wait_so_that_another_address_finds_one()
    {
        LightClient[] here = [await Impatient(NewPlayer()), await Impatient(NewPlayer())];
        var stranger = await Impatient(NewPlayer()) with { From = Elsewhere };

        List<Task<LightAnswer>> waiting = [];
        await WhileTheWriterIsBusy(async () =>
        {
            // The second of this machine's writes finds its half taken; the stranger's waits, as a refusal would come at once.
            waiting = [.. here.Select(player => player.PostAsync("/result_info"))];
            Assert.Equal(ServiceUnavailable, await RefusedAmong(waiting));
            var strangers = stranger.PostAsync("/result_info");
            waiting.Add(strangers);
            await Task.WhenAny(strangers, Task.Delay(TimeSpan.FromSeconds(1)));
            Assert.False(strangers.IsCompleted);
        });
        Assert.All(await Task.WhenAll(waiting), answer => Assert.Equal(OK, answer.Status));
    }

    /// <summary>
    /// A present on the channel writes as a request of the same account does, and is refused with the same allowance; chat
    /// beyond its own allowance is dropped, and the channel reads on at once; and a channel that goes on sending beyond its
    /// allowances is closed with its reason, and its player goes offline. Of the account's three writes, one asks for a
    /// friend and one notes its arrival.
    /// </summary>
    [Fact]
    public async Task A_channels_writes_spend_the_allowances_of_requests_and_what_it_sends_beyond_its_own_is_dropped_and_then_closes_it()
    {
        var (ada, bo) = (await Impatient(NewPlayer(("gem", 10))), await NewPlayer());
        await Befriend(ada, bo);
        using var bos = await LightChannel.OpenAsync(bo);
        Assert.True(SpinWait.SpinUntil(() => Server.PlayersOnline == 1, TimeSpan.FromSeconds(30)));
        using var adas = await LightChannel.OpenAsync(ada with { From = Elsewhere });
        for (int present = 0; present < 3; present++)
            await adas.EmitAsync("send_present", new { toIdx = bo.Id, msg = "", type = 1, value = 1 });
        for (int line = 1; line <= 5; line++)
            await adas.EmitAsync("friend_send_message", new { toIdx = bo.Id, msg = $"{line}" });
        await adas.EmitAsync("set_status", new { status = 2 });

        var heard = new List<string?>();
        while (heard.Count < 6)
            heard.Add(await Next(bos));
        Assert.Equal(
            [
                $$"""42["rcv_message",[{"idx":{{ada.Id}},"type":1,"msg":"Light"}]]""",
                $$"""42["rcv_presnet",{"fromIdx":{{ada.Id}},"toIdx":{{bo.Id}},"msg":"","type":1,"value":1}]""",
                .. Enumerable.Range(1, 3).Select(line => $$"""42["rcv_message",[{"idx":{{ada.Id}},"type":0,"msg":"{{line}}"}]]"""),
                $$"""42["rcv_message",[{"idx":{{ada.Id}},"type":2,"status":2}]]""",
            ],
            heard);
        Assert.Equal((9, 1), (Stored(ada).Gems, Stored(bo).Gems));
        Assert.Equal([TooManyRequests], await WriteMedals(ada, 1));

        // Two lines were dropped; eight more close the channel.
        for (int line = 6; line <= 13; line++)
            await adas.EmitAsync("friend_send_message", new { toIdx = bo.Id, msg = $"{line}" });
        Assert.Null(await Next(adas));
        Assert.Equal("Too many events.", adas.ClosedFor);
        Assert.Equal($$"""42["rcv_message",[{"idx":{{ada.Id}},"type":2,"status":0}]]""", await Next(bos));
        Assert.Equal(["A channel was closed for sending more events than its allowances."], Log);
    }

    [Fact]
    public async Task The_writers_queue_refuses_at_once_what_it_has_no_room_for()
    {
        List<Task> queued = [];
        await WhileTheWriterIsBusy(() =>
        {
            queued = [.. Enumerable.Range(0, Database.MostQueued).Select(_ => Server.Database.WriteAsync(_ => { }))];
            Assert.True(Server.Database.WriteAsync(_ => { }).IsFaulted);
            return Task.CompletedTask;
        });
        await Task.WhenAll(queued);
    }

    /// <summary>
    /// Writes whose forms come slowly, from this machine and from other addresses, take none of the places where writes wait,
    /// which were all theirs before while their forms came; each is refused once its form's time is up, and closed.
    /// </summary>
    [Fact]
    public async Task Writes_whose_forms_come_slowly_hold_no_place_and_are_closed_when_their_time_is_up()
    {
        var here = await Impatient(NewPlayer());
        var stranger = await Impatient(NewPlayer()) with { From = Elsewhere };
        var slow = new[] { IPAddress.Loopback, IPAddress.Parse("127.0.0.3"), IPAddress.Parse("127.0.0.4") }
            .Select(from => SlowWriteAsync(from, Server.Address.Port, here.Key!)).ToList();
        await Task.Delay(TimeSpan.FromMilliseconds(300));

        Assert.Equal([OK], await WriteMedals(here, 1));
        Assert.Equal([OK], await WriteMedals(stranger, 1));
        var watch = Stopwatch.StartNew();
        Assert.All(await Task.WhenAll(slow), answer => Assert.Equal("HTTP/1.1 408 Request Timeout", answer));
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Sends the head of a write and the first bytes of its large form, and gives the first line of the answer once the
    /// server has closed the connection.
    /// </summary>
    private static async Task<string> SlowWriteAsync(IPAddress from, int port, string key)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, port);
        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST /result_info HTTP/1.1\r\nHost: kestrune\r\nAuthorization: Bearer {key}\r\n"
            + "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 8000\r\n\r\nidx=1"));
        var answer = new MemoryStream();
        var buffer = new byte[4096];
        int read;
        while ((read = await socket.ReceiveAsync(buffer.AsMemory()).AsTask().WaitAsync(TimeSpan.FromSeconds(30))) > 0)
            answer.Write(buffer, 0, read);
        return Encoding.ASCII.GetString(answer.ToArray()).Split("\r\n")[0];
    }

    /// <summary>Sends while the writer is held by a unit of its own, and then lets it go and waits for that unit.</summary>
    private async Task WhileTheWriterIsBusy(Func<Task> send)
    {
        using var writerFree = new ManualResetEventSlim();
        using var writerHeld = new ManualResetEventSlim();
        var held = Server.Database.WriteAsync(_ =>
        {
            writerHeld.Set();
            writerFree.Wait();
        });
        writerHeld.Wait(TimeSpan.FromSeconds(30));
        try
        {
            await send();
        }
        finally
        {
            writerFree.Set();
        }

        await held;
    }

    /// <summary>Removes the first of the requests to be answered, which must have been refused for a second.</summary>
    private static async Task<HttpStatusCode> RefusedAmong(List<Task<LightAnswer>> requests)
    {
        var first = await Task.WhenAny(requests).WaitAsync(TimeSpan.FromSeconds(30));
        requests.Remove(first);
        Assert.Equal(TimeSpan.FromSeconds(1), first.Result.RetryAfter);
        return first.Result.Status;
    }

    private static Task<string?> Next(LightChannel channel) => channel.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(30));

    private static async Task<LightClient> Impatient(Task<LightClient> player) => (await player) with { WaitsOutRefusals = false };

    private async Task<LightClient> Neighbour() => await Impatient(NewPlayer()) with { From = Elsewhere };

    /// <summary>Stores results one after the other, each with one medal more, and says how each was answered.</summary>
    private static async Task<HttpStatusCode[]> WriteMedals(LightClient player, int times) =>
        [.. (await WriteMedalsAnswered(player, times)).Select(answer => answer.Status)];

    private static async Task<List<LightAnswer>> WriteMedalsAnswered(LightClient player, int times)
    {
        var answers = new List<LightAnswer>();
        for (var medals = 1; medals <= times; medals++)
        {
            var answer = await player.PostAsync("/result_info", ("cur_medal", medals));
            Assert.True(answer.Status != TooManyRequests || answer.RetryAfter >= TimeSpan.FromSeconds(1));
            answers.Add(answer);
        }

        return answers;
    }
}
