using System.Diagnostics;

namespace Kestrune.Playtest;

/// <summary>Fills a server's hub with six-player rooms that talk as battles do, over real UDP, and measures the relay.</summary>
internal static class RoomLoad
{
    private const int Threads = 2;
    private const double PatienceSeconds = 30;

    /// <summary>Adds "rooms", those that were full to the end, and the delays from one client's sending to another's handler.</summary>
    public static async Task RunAsync(Uri server, int rooms, TimeSpan duration, Report report)
    {
        var passes = await Task.WhenAll(Enumerable.Range(0, rooms).Select(_ => FetchPassesAsync(server)));
        var all = Enumerable.Range(0, rooms).Select(number => new LoadRoom(server, number, passes[number])).ToArray();
        var crews = all.Chunk((rooms + Threads - 1) / Threads).ToArray();
        try
        {
            Drive(crews, TimeSpan.FromSeconds(PatienceSeconds), until: crew => crew.All(room => room.IsWarm), measure: false);
            Drive(crews, duration, until: _ => false, measure: true);

            var delays = all.SelectMany(room => room.DelaysMs).Order().ToArray();
            int full = all.Count(room => room.IsFull);
            report["rooms"] = full;
            if (full < rooms)
                report.AddErrors([$"Only {full} of {rooms} rooms kept all their players."]);
            if (delays.Length == 0)
                return;
            report["relayedPerSecond"] = (int)(delays.Length / duration.TotalSeconds);
            report["relayMsMedian"] = delays[delays.Length / 2];
            report["relayMsP99"] = delays[(int)(delays.Length * 0.99)];
        }
        finally
        {
            Array.ForEach(all, room => room.Dispose());
        }
    }

    /// <summary>Passes for a room's seats, each of an account of its own, fetched as the game fetches them.</summary>
    private static async Task<string[]> FetchPassesAsync(Uri server)
    {
        var accounts = await Task.WhenAll(Enumerable.Range(0, LoadRoom.Size).Select(_ => LightClient.CreateAsync(server)));
        var answers = await Task.WhenAll(accounts.Select(account => account.PostAsync("/room_pass")));
        return [.. answers.Select(answer => answer.String("pass"))];
    }

    /// <summary>Steps each crew of rooms on a thread of its own; all stop together, since a client left alone falls silent.</summary>
    private static void Drive(LoadRoom[][] crews, TimeSpan limit, Func<LoadRoom[], bool> until, bool measure)
    {
        var watch = Stopwatch.StartNew();
        bool[] done = new bool[crews.Length];
        var tasks = crews.Select((crew, index) => Task.Factory.StartNew(() => Work(crew, index), TaskCreationOptions.LongRunning));
        Task.WaitAll([.. tasks]);

        void Work(LoadRoom[] crew, int index)
        {
            while (watch.Elapsed < limit && done.Contains(false))
            {
                foreach (var room in crew)
                    room.Step(measure);
                done[index] = until(crew);
                Thread.Sleep(1);
            }
        }
    }
}
