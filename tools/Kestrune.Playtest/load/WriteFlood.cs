using System.Collections.Concurrent;
using Kestrune.Server;

namespace Kestrune.Playtest;

/// <summary>
/// Connections from many addresses of loopback, each with an account of its own, that send writes as fast as they are
/// answered and never wait out a refusal, for a bounded time, while an honest player writes as the game does.
/// </summary>
internal static class WriteFlood
{
    public static async Task RunAsync(GameServerHost server, int connections, int addresses, TimeSpan duration, Report report)
    {
        var clients = await BackendLoad.SeedAsync(server, connections + 1);
        var answers = new ConcurrentDictionary<string, int>();
        using var stop = new CancellationTokenSource(duration);
        var flood = Enumerable.Range(0, connections)
            .Select(index => FloodAsync(clients[index] with { From = FloodWorker.From(index, addresses), WaitsOutRefusals = false }))
            .ToList();
        await HonestWrites.RunAsync(clients[^1], stop.Token, report);
        await Task.WhenAll(flood);

        report["writers"] = connections;
        report["writerAddresses"] = addresses;
        foreach (var (answer, count) in answers.OrderBy(pair => pair.Key))
            report[$"flood{answer}PerSecond"] = (int)(count / duration.TotalSeconds);

        async Task FloodAsync(LightClient writer)
        {
            await Task.Yield();
            while (!stop.IsCancellationRequested)
            {
                string answer;
                try
                {
                    answer = $"{(await writer.PostAsync("/result_info")).Status}";
                }
                catch (HttpRequestException)
                {
                    answer = "Unanswered";
                }

                answers.AddOrUpdate(answer, 1, (_, count) => count + 1);
            }
        }
    }
}
