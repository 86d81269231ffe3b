using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// A server of its own, on loopback, under a flood of events on the channel. With "events", two channels of each of many free
/// accounts, from many addresses, send "JoinServer" as fast as they can for a bounded time, while honest players write during
/// the flood and after it. With "echo", one channel sends "set_status" as fast as it can to an account whose friends are
/// online, each on two channels, and the friends count what they are sent.
/// </summary>
internal static class ChannelEventFlood
{
    public const string Events = "events";
    public const string Echo = "echo";
    public const string Usage =
        "--channels events [--accounts N] [--addresses N] [--seconds S] [--after S] | --channels echo [--friends N] [--seconds S]";

    private const string Ready = "ready";
    private const string Sent = "sent";
    private const int ChannelsEach = 2;
    private const int OpenedAtOnce = 64;

    /// <summary>The friends' channels come from homes after those of the honest writers.</summary>
    private const int FriendHomesFrom = HonestWrites.Players;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>A flood's channel that the server refused is opened again so much later, as in the other floods of channels.</summary>
    private static readonly TimeSpan Again = TimeSpan.FromSeconds(1);

    /// <summary>How much more memory than before an event flood the server may hold while it lasts, and once it has gone.</summary>
    private const int MostGrowthMiB = 300;
    private const int MostKeptMiB = 150;

    /// <summary>How long after an event flood the honest writes are taken to settle.</summary>
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(5);

    public static void Run(string kind, CommandLine options, Report report)
    {
        if (options.Flag("--worker"))
        {
            Work(options);
            return;
        }

        using var server = new FloodServer();
        if (kind == Events)
        {
            int accounts = Math.Max(1, options.Number<int>("--accounts") ?? 1600);
            int addresses = Math.Max(1, options.Number<int>("--addresses") ?? 100);
            var hold = TimeSpan.FromSeconds(Math.Max(1, options.Number<int>("--seconds") ?? 60));
            var after = TimeSpan.FromSeconds(Math.Max(Settled.TotalSeconds + 1, options.Number<int>("--after") ?? 30));
            options.RejectRest();
            FloodEventsAsync(server, accounts, addresses, hold, after, report).GetAwaiter().GetResult();
        }
        else
        {
            int friends = Math.Max(1, options.Number<int>("--friends") ?? 99);
            var hold = TimeSpan.FromSeconds(Math.Max(1, options.Number<int>("--seconds") ?? 10));
            options.RejectRest();
            FloodEchoAsync(server, friends, hold, report).GetAwaiter().GetResult();
        }
    }

    private static async Task FloodEventsAsync(FloodServer flood, int accounts, int addresses, TimeSpan hold, TimeSpan after, Report report)
    {
        var server = flood.Process;
        var address = await flood.AddressAsync();
        var said = new List<string>();
        _ = Task.Run(async () =>
        {
            while (await server.StandardError.ReadLineAsync() is { } line)
            {
                lock (said)
                    said.Add(line);
            }
        });
        var flooders = await CreateAsync(address, accounts);
        var honest = await CreateAsync(address, HonestWrites.Players);
        string keys = Path.GetTempFileName();
        await File.WriteAllLinesAsync(keys, flooders.Select(client => client.Key!));
        using var memory = new ServerMemory(server);
        using var honestChannels = new HonestChannels();
        try
        {
            using var worker = FloodCommand.Start(typeof(ChannelEventFlood).Assembly.Location, "flood", "--channels", Events,
                "--worker", "--port", $"{address.Port}", "--keys", keys, "--addresses", $"{addresses}", "--seconds", $"{(int)hold.TotalSeconds}");
            var told = worker.StandardOutput;
            string ready = (await told.ReadLineAsync().WaitAsync(Patience)) ?? "";
            if (!ready.StartsWith(Ready, StringComparison.Ordinal))
                throw new LaunchException($"The flood did not begin: {ready}");

            using var stop = new CancellationTokenSource();
            var since = Stopwatch.StartNew();
            var writing = HonestWrites.WriteAsync(honest, stop.Token, report);
            var busy = server.TotalProcessorTime;
            await honestChannels.OpenAsync(honest);
            string sent = (await told.ReadLineAsync().WaitAsync(hold + Patience)) ?? "";
            var ended = since.Elapsed;
            server.Refresh();
            report["serverCoresDuring"] = Math.Round((server.TotalProcessorTime - busy).TotalSeconds / ended.TotalSeconds, 1);
            long peakDuring = memory.Peak;
            await Task.Delay(after);
            long afterwards = memory.Now;
            await stop.CancelAsync();
            var writes = await writing;

            report["accounts"] = accounts;
            report["addresses"] = addresses;
            report["channels"] = int.Parse(ready.Split(' ')[1], CultureInfo.InvariantCulture);
            string[] counts = sent.Split(' ');
            report["floodEventsPerSecond"] = (int)(long.Parse(counts[1], CultureInfo.InvariantCulture) / hold.TotalSeconds);
            report["floodReopenedPerSecond"] = (int)(long.Parse(counts[2], CultureInfo.InvariantCulture) / hold.TotalSeconds);
            HonestWrites.Summarise("honestWriteDuring", [.. writes.Where(write => write.At < ended).Select(write => write.Ms)], report);
            HonestWrites.Summarise("honestWriteSettling",
                [.. writes.Where(write => write.At >= ended && write.At < ended + Settled).Select(write => write.Ms)], report);
            var later = writes.Where(write => write.At >= ended + Settled).Select(write => write.Ms).ToList();
            HonestWrites.Summarise("honestWriteAfter", later, report);
            report["honestWriteMsSlowestAfter"] = later.DefaultIfEmpty().Max();
            report["honestWriteMsSlowest"] = writes.Select(write => write.Ms).DefaultIfEmpty().Max();
            honestChannels.Summarise(report);
            Remember(memory.Before, peakDuring, afterwards, after, report);
            if (server.HasExited)
                report.AddErrors([$"The server ended with {server.ExitCode}."]);
        }
        finally
        {
            lock (said)
                report["serverLog"] = said.Take(20).ToArray();
            File.Delete(keys);
        }
    }

    /// <summary>
    /// Adds the server's resident memory before the flood, at its peak while the flood lasted, and <paramref name="after"/> its
    /// channels had closed; a flood that holds more than it should of the server's memory, or keeps it, is an error.
    /// </summary>
    private static void Remember(long before, long peak, long afterwards, TimeSpan after, Report report)
    {
        report["residentMiBBefore"] = before;
        report["residentMiBPeak"] = peak;
        report["residentMiBAfter"] = afterwards;
        if (peak - before > MostGrowthMiB)
            report.AddErrors([$"The flood took the server from {before} MiB to {peak}, more than {MostGrowthMiB} MiB more."]);
        if (afterwards - before > MostKeptMiB)
            report.AddErrors([$"{after.TotalSeconds} s after the flood the server held {afterwards} MiB, more than {MostKeptMiB} above {before}."]);
    }

    private static async Task FloodEchoAsync(FloodServer flood, int count, TimeSpan hold, Report report)
    {
        var server = flood.Process;
        var address = await flood.AddressAsync();
        var flooder = (await CreateAsync(address, 1))[0];
        var friends = await CreateAsync(address, count);
        foreach (var friend in friends)
        {
            await friend.PostAsync("/friend_request", ("idx2", flooder.Id));
            await flooder.PostAsync("/friend_accept", ("idx2", friend.Id));
        }

        var heard = new List<Heard>();
        try
        {
            for (int index = 0; index < count * ChannelsEach; index++)
                heard.Add(new Heard(await LightChannel.OpenAsync(friends[index / ChannelsEach] with { From = HonestHomes.Of(FriendHomesFrom + index) })));
            var from = flooder with { From = ChannelFlood.FloodAddress(0, 1) };
            var channel = await OpenAsync(from);
            await Task.Delay(TimeSpan.FromSeconds(1));

            heard.ForEach(friend => friend.Count());
            var busy = server.TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            long sent = 0;
            long sentBytes = 0;
            int reopened = 0;
            using var stop = new CancellationTokenSource(hold);
            for (int status = 1; !stop.IsCancellationRequested;)
            {
                try
                {
                    for (; channel is not null && !stop.IsCancellationRequested; status = status % 3 + 1)
                    {
                        string packet = $$"""42["set_status",{"status":{{status}}}]""";
                        await channel.SendAsync(packet, stop.Token);
                        sent++;
                        sentBytes += packet.Length;
                    }
                }
                catch (Exception fault) when (fault is OperationCanceledException or WebSocketException)
                {
                    // The server closed it, or the time is up while a send waits.
                }

                // A hostile player opens a closed channel again at once, and one that was refused again a second later.
                if (channel is null)
                    await Task.Delay(Again, CancellationToken.None);
                channel?.Dispose();
                channel = stop.IsCancellationRequested ? null : await OpenAsync(from);
                reopened += channel is null ? 0 : 1;
            }

            double seconds = watch.Elapsed.TotalSeconds;
            long received = heard.Sum(friend => friend.Bytes);
            server.Refresh();
            report["serverCores"] = Math.Round((server.TotalProcessorTime - busy).TotalSeconds / seconds, 1);
            report["friends"] = count;
            report["friendChannels"] = heard.Count;
            report["statusesSentPerSecond"] = (int)(sent / seconds);
            report["floodReopenedPerSecond"] = (int)(reopened / seconds);
            report["kBInPerSecond"] = Math.Round(sentBytes / seconds / 1000, 1);
            report["kBOutPerSecond"] = Math.Round(received / seconds / 1000, 1);
        }
        finally
        {
            heard.ForEach(friend => friend.Channel.Dispose());
        }
    }

    /// <summary>New accounts, created from this machine's own address, which has no allowance, some at a time.</summary>
    private static async Task<List<LightClient>> CreateAsync(Uri server, int count)
    {
        using var turns = new SemaphoreSlim(OpenedAtOnce);
        return [.. await Task.WhenAll(Enumerable.Range(0, count).Select(async _ =>
        {
            await turns.WaitAsync();
            try
            {
                return await LightClient.CreateAsync(server);
            }
            finally
            {
                turns.Release();
            }
        }))];
    }

    /// <summary>
    /// The flood's own process: opens two channels for each key, says how many, and sends "JoinServer" on each, opening again
    /// each one that the server closes; at the end it says how many it sent, and how many it opened again.
    /// </summary>
    private static void Work(CommandLine options)
    {
        int port = options.Number<int>("--port") ?? throw new LaunchException("A flood needs the server's --port.");
        string[] keys = File.ReadAllLines(options.Text("--keys") ?? throw new LaunchException("A flood needs the --keys."));
        int addresses = Math.Max(1, options.Number<int>("--addresses") ?? 1);
        var hold = TimeSpan.FromSeconds(options.Number<int>("--seconds") ?? 30);
        options.RejectRest();

        var server = new Uri($"http://127.0.0.1:{port}");
        var clients = Enumerable.Range(0, keys.Length * ChannelsEach).Select(index =>
        {
            string[] key = keys[index / ChannelsEach].Split(':', 2);
            return new LightClient(server, int.Parse(key[0], CultureInfo.InvariantCulture), key[1])
            {
                From = ChannelFlood.FloodAddress(index, addresses),
            };
        }).ToArray();
        using var turns = new SemaphoreSlim(OpenedAtOnce);
        var channels = Task.WhenAll(clients.Select(async client =>
        {
            await turns.WaitAsync();
            try
            {
                return await OpenAsync(client);
            }
            finally
            {
                turns.Release();
            }
        })).GetAwaiter().GetResult();
        Console.WriteLine($"{Ready} {channels.Count(channel => channel is not null)}");

        long sent = 0;
        long reopened = 0;
        var watch = Stopwatch.StartNew();
        var sending = Task.WhenAll(clients.Select((client, index) => Task.Run(async () =>
        {
            for (var channel = channels[index]; watch.Elapsed < hold;)
            {
                try
                {
                    while (channel is not null && watch.Elapsed < hold)
                    {
                        await channel.EmitAsync("JoinServer", new { status = 1 });
                        Interlocked.Increment(ref sent);
                    }
                }
                catch (Exception fault) when (fault is WebSocketException or IOException or ObjectDisposedException or OperationCanceledException)
                {
                    // The server closed it, or the flood is over while it waits for the server to read.
                }

                // A hostile player opens a closed channel again at once, and one that was refused again a second later.
                if (channel is null)
                    await Task.Delay(Again);
                channel?.Dispose();
                channel = watch.Elapsed < hold ? await OpenAsync(client) : null;
                if (channel is not null)
                    Interlocked.Increment(ref reopened);
            }
        })));

        // A server that has stopped reading holds a send. The process ends with them, and the system then delivers what each
        // channel had sent, and closes it, as it does for a hostile player's process that ends.
        sending.Wait(hold);
        Console.WriteLine($"{Sent} {Interlocked.Read(ref sent)} {Interlocked.Read(ref reopened)}");
        Console.Out.Flush();
        Environment.Exit(0);
    }

    /// <summary>A flood's channel, listening, or null if the server refused it.</summary>
    private static async Task<LightChannel?> OpenAsync(LightClient client)
    {
        try
        {
            var channel = await LightChannel.OpenAsync(client);
            if (channel.IsAdmitted)
            {
                _ = BackendLoad.ListenAsync(channel);
                return channel;
            }

            channel.Dispose();
        }
        catch (Exception fault) when (fault is WebSocketException or HttpRequestException or IOException)
        {
            // Refused at the upgrade.
        }

        return null;
    }

    /// <summary>What a friend's channel hears, in bytes.</summary>
    private sealed class Heard
    {
        private long bytes;

        public Heard(LightChannel channel)
        {
            Channel = channel;
            _ = ListenAsync();
        }

        public LightChannel Channel { get; }

        public long Bytes => Interlocked.Read(ref bytes);

        /// <summary>Counts from now on.</summary>
        public void Count() => Interlocked.Exchange(ref bytes, 0);

        private async Task ListenAsync()
        {
            while (await Channel.ReceiveAsync() is { } packet)
                Interlocked.Add(ref bytes, packet.Length);
        }
    }
}
