using System.Net;
using System.Net.Sockets;

namespace Kestrune.Engine.Tests;

public sealed class HttpTests : StageTest
{
    private readonly ManualTime time = new();

    [Fact]
    public async Task A_request_that_gets_no_answer_fails_after_fifteen_seconds_and_its_retry_after_two()
    {
        using var silentServer = new TcpListener(IPAddress.Loopback, 0);
        silentServer.Start();
        Http.Time = time;
        try
        {
            await AskTwice(silentServer);
        }
        finally
        {
            Http.Time = TimeProvider.System;
        }
    }

    [Fact]
    public async Task An_answer_to_a_request_sent_before_the_loop_was_reset_is_dropped()
    {
        using var lateServer = new TcpListener(IPAddress.Loopback, 0);
        lateServer.Start();
        var call = Http.Get($"http://{lateServer.LocalEndpoint}/");
        using var connection = await lateServer.AcceptSocketAsync();
        FrameLoop.Shutdown();

        await connection.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8.ToArray());
        await AnswersArrived();
        Step();
        Assert.False(Http.IsBusy || call.IsDone);
    }

    private async Task AskTwice(TcpListener silentServer)
    {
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

    /// <summary>Waits, for ten seconds at most, until no request is on its way any more.</summary>
    private static async Task AnswersArrived()
    {
        for (var giveUp = DateTime.UtcNow.AddSeconds(10); Http.IsBusy && DateTime.UtcNow < giveUp;)
            await Task.Yield();
    }

    /// <summary>A clock that moves only when told, and fires its timers as it passes them.</summary>
    private sealed class ManualTime : TimeProvider
    {
        private readonly List<Alarm> alarms = [];
        private TimeSpan now;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now.Ticks;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var alarm = new Alarm(this, () => callback(state));
            alarm.Change(dueTime, period);
            return alarm;
        }

        public void Advance(TimeSpan by)
        {
            now += by;
            List<Alarm> due;
            lock (alarms)
                due = alarms.FindAll(alarm => alarm.At <= now);
            due.ForEach(alarm => alarm.Ring());
        }

        private sealed class Alarm(ManualTime time, Action ring) : ITimer
        {
            public TimeSpan At { get; private set; }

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
