/*
 * Exercises the static Http class against real loopback sockets, with a hand-moved clock in place
 * of real waiting. OnManualTime starts a listener, puts the ManualTime in Http.Time and restores
 * the system clock at the end. Inside, a test sends a request, lets AnswerAsync play the server,
 * waits in PausesBegun or AnswersArrived for background work to catch up, and then calls Step
 * before it looks at the call. That order matters: the clock may only be advanced once the alarms
 * it should fire exist, and results are read after a frame has run.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Kestrune.Engine.Tests;

public sealed class HttpTests : StageTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the clock starts at zero and due times can be
    /// compared with plain durations.
    /// </summary>
    private readonly ManualTime time = new();

    [Fact]
    public Task A_request_that_gets_no_answer_fails_after_fifteen_seconds_and_its_retry_after_two() => OnManualTime(AskTwice);

    [Fact]
    public Task A_request_refused_for_a_moment_is_sent_again_after_the_pause_and_one_refused_for_longer_is_refused() =>
        OnManualTime(async busyServer =>
        {
            var call = Http.Post($"http://{busyServer.LocalEndpoint}/", [KeyValuePair.Create("coin", "5")]);
            await AnswerAsync(busyServer, "503 Service Unavailable\r\nRetry-After: 1");
            // The clock must not move before the pause has its alarm, because the alarm's due time
            // is counted from the moment it is made.
            await PausesBegun();
            Step();
            Assert.True(Http.IsBusy && !call.IsDone);
            // HeldBackFor gives the server's one second, though the actual return may come up to a
            // second later.
            Assert.Equal(TimeSpan.FromSeconds(1), call.HeldBackFor);

            // Two seconds cover the one-second pause and the spread of up to one more, so the
            // retry is certain to be due. Its body must still end in coin=5, which shows that the
            // form is sent again.
            time.Advance(TimeSpan.FromSeconds(2));
            Assert.EndsWith("coin=5", await AnswerAsync(busyServer, "200 OK", "ok"));
            await AnswersArrived();
            Step();
            Assert.True(call.Succeeded && call.Text == "ok" && !call.IsHeldBack);

            var refused = Http.Post($"http://{busyServer.LocalEndpoint}/", []);
            // A pause as long as the whole timeout leaves no time for a retry, so the call ends at
            // once with status 429 and still reports the pause asked for.
            await AnswerAsync(busyServer, $"429 Too Many Requests\r\nRetry-After: {Http.TimeoutSeconds}");
            await AnswersArrived();
            Step();
            Assert.Equal((429, TimeSpan.FromSeconds(Http.TimeoutSeconds)), (refused.Status, refused.HeldBackFor));
        });

    [Fact]
    public Task Requests_refused_together_come_back_spread_over_the_second_after_their_pause() =>
        OnManualTime(async busyServer =>
        {
            const int Refused = 8;
            var calls = Enumerable.Range(0, Refused).Select(_ => Http.Get($"http://{busyServer.LocalEndpoint}/")).ToList();
            for (var answered = 0; answered < Refused; answered++)
                await AnswerAsync(busyServer, "429 Too Many Requests\r\nRetry-After: 1");
            // Each request holds two alarms, one for its patience and one for its pause, so eight
            // refused requests make sixteen.
            await PausesBegun(2 * Refused);

            // The clock still stands at zero, so patience alarms are due at TimeoutSeconds and
            // this filter leaves just the pauses.
            var returns = time.Dues.Where(due => due < TimeSpan.FromSeconds(Http.TimeoutSeconds)).ToList();
            Assert.Equal(Refused, returns.Count);
            Assert.All(returns, due => Assert.InRange(due, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2)));
            // More than four different times among eight are enough: a chance collision is
            // tolerated, a common return time is not.
            Assert.True(returns.Distinct().Count() > Refused / 2, $"They come back at {string.Join(", ", returns)}.");

            time.Advance(TimeSpan.FromSeconds(2));
            for (var answered = 0; answered < Refused; answered++)
                await AnswerAsync(busyServer, "200 OK", "ok");
            await AnswersArrived();
            Step();
            Assert.All(calls, call => Assert.True(call.Succeeded));
        });

    [Fact]
    public async Task An_answer_to_a_request_sent_before_the_loop_was_reset_is_dropped()
    {
        using var lateServer = new TcpListener(IPAddress.Loopback, 0);
        lateServer.Start();
        var call = Http.Get($"http://{lateServer.LocalEndpoint}/");
        // Accepting the connection proves that the request was under way before the loop is shut
        // down.
        using var connection = await lateServer.AcceptSocketAsync();
        FrameLoop.Shutdown();

        await connection.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8.ToArray());
        await AnswersArrived();
        Step();
        // The late answer must leave no trace: nothing counts as busy, and the call never becomes
        // done.
        Assert.False(Http.IsBusy || call.IsDone);
    }

    /// <summary>Runs <paramref name="test"/> against a server that answers only as told, with requests' patience on the manual clock.</summary>
    private async Task OnManualTime(Func<TcpListener, Task> test)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Http.Time is static, so the finally block has to put the system clock back even when the
        // test fails, or later tests would wait on a clock that nobody moves.
        Http.Time = time;
        try
        {
            await test(server);
        }
        finally
        {
            Http.Time = TimeProvider.System;
        }
    }

    private async Task AskTwice(TcpListener silentServer)
    {
        // Each round checks both sides of the limit: with a patience of 2, the call is still open
        // at 1.9 seconds and has failed at 2.1. The clock runs on between rounds, which does no
        // harm because due times are relative to it.
        foreach (var patience in new[] { Http.TimeoutSeconds, 2 })
        {
            var call = Http.Get($"http://{silentServer.LocalEndpoint}/");
            using var connection = await silentServer.AcceptSocketAsync();

            time.Advance(TimeSpan.FromSeconds(patience - 0.1));
            Step();
            Assert.True(Http.IsBusy && !call.IsDone);

            time.Advance(TimeSpan.FromSeconds(0.2));
            await AnswersArrived();
            Step();
            Assert.True(call.IsNetworkError);
        }
    }

    /// <summary>Takes one request, answers it with <paramref name="status"/> and its headers, and gives what was asked.</summary>
    private static async Task<string> AnswerAsync(TcpListener server, string status, string text = "")
    {
        using var connection = await server.AcceptSocketAsync();
        var asked = new StringBuilder();
        var buffer = new byte[4096];
        // TCP may deliver a request in several pieces, so reading goes on until the headers and
        // the announced body are there.
        while (!IsWhole(asked.ToString()))
            asked.Append(Encoding.ASCII.GetString(buffer, 0, await connection.ReceiveAsync(buffer)));
        // The text's length serves as its byte count, which holds for ASCII alone. Closing the
        // connection makes a retry open a new one, which the next AcceptSocketAsync can take.
        await connection.SendAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status}\r\nContent-Length: {text.Length}\r\nConnection: close\r\n\r\n{text}"));
        return asked.ToString();

        // A request is whole once the blank line has arrived and at least Content-Length
        // characters follow its four line-break characters. For coin=5 that is six; without the
        // header, zero will do.
        static bool IsWhole(string request) =>
            request.IndexOf("\r\n\r\n", StringComparison.Ordinal) is >= 0 and var end
            && Regex.Match(request, @"Content-Length: (\d+)", RegexOptions.IgnoreCase) is var length
            && request.Length - end - 4 >= (length.Success ? int.Parse(length.Groups[1].Value) : 0);
    }

    /// <summary>Waits, for ten seconds at most, until requests wait out their pauses as well as their patience.</summary>
    private async Task PausesBegun(int alarms = 2)
    {
        // The limit is measured on the real clock, since the manual one stands still here. Running
        // out of time throws nothing; the caller's next assertion has to notice.
        for (var giveUp = DateTime.UtcNow.AddSeconds(10); time.Alarms < alarms && DateTime.UtcNow < giveUp;)
            await Task.Yield();
    }

    /// <summary>Waits, for ten seconds at most, until no request is on its way any more.</summary>
    private static async Task AnswersArrived()
    {
        for (var giveUp = DateTime.UtcNow.AddSeconds(10); Http.IsBusy && DateTime.UtcNow < giveUp;)
            await Task.Yield();
    }

    /// <summary>A clock that moves only when told, and fires its timers as it passes them.</summary>
    private sealed class ManualTime : TimeProvider
    {
        /// <summary>
        /// The list is its own lock, because timers can be made, changed and disposed on other
        /// threads than the test's.
        /// </summary>
        private readonly List<Alarm> alarms = [];
        private TimeSpan now;

        /// <summary>
        /// One timestamp unit is one TimeSpan tick, so GetTimestamp can return the ticks of now
        /// unconverted.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now.Ticks;

        public int Alarms
        {
            get
            {
                lock (alarms)
                    return alarms.Count;
            }
        }

        /// <summary>When each alarm is due, from the start.</summary>
        public List<TimeSpan> Dues
        {
            get
            {
                lock (alarms)
                    return alarms.ConvertAll(alarm => alarm.At);
            }
        }

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var alarm = new Alarm(this, () => callback(state));
            alarm.Change(dueTime, period);
            return alarm;
        }

        public void Advance(TimeSpan by)
        {
            // The clock moves first, so callbacks see the new time. An alarm due exactly now rings
            // too, while one added by a callback waits for the next Advance.
            now += by;
            List<Alarm> due;
            lock (alarms)
                due = alarms.FindAll(alarm => alarm.At <= now);
            // Callbacks run outside the lock and from a separate list, so they may add or remove
            // alarms freely.
            due.ForEach(alarm => alarm.Ring());
        }

        private sealed class Alarm(ManualTime time, Action ring) : ITimer
        {
            public TimeSpan At { get; private set; }

            /// <summary>
            /// Removing before adding keeps an alarm in the list at most once. An infinite due time
            /// leaves it out, which disarms it. The period is ignored, so an alarm rings once per
            /// Change.
            /// </summary>
            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                lock (time.alarms)
                {
                    time.alarms.Remove(this);
                    At = time.now + dueTime;
                    if (dueTime != Timeout.InfiniteTimeSpan)
                        time.alarms.Add(this);
                }

                return true;
            }

            public void Ring()
            {
                // The alarm leaves the list before its callback runs; the other way round, a
                // callback that set it again would have its new due time thrown away.
                Dispose();
                ring();
            }

            public void Dispose()
            {
                lock (time.alarms)
                    time.alarms.Remove(this);
            }

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
