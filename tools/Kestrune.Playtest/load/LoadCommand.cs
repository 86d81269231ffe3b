using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// Many light clients against the server, on loopback, for a bounded time: first the requests, then the rooms; or, with
/// "--writers", a flood of writes from many addresses.
/// </summary>
internal static class LoadCommand
{
    public const string Usage =
        "[--accounts N] [--channels N] [--rate PER_SECOND] [--rooms N] [--seconds S] [--slow MS] [--writers N [--from ADDRESSES]]";

    public static void Run(CommandLine options, Report report)
    {
        if (options.Flag(WriteFlood.WorkerFlag))
        {
            WriteFlood.RunWorker(options, report);
            return;
        }

        int accounts = Math.Max(1, options.Number<int>("--accounts") ?? 100_000);
        int channels = options.Number<int>("--channels") ?? 2000;
        int rate = options.Number<int>("--rate") ?? 1000;
        int rooms = Math.Max(1, options.Number<int>("--rooms") ?? 100);
        var duration = TimeSpan.FromSeconds(Math.Max(1, options.Number<int>("--seconds") ?? 10));
        var slow = TimeSpan.FromMilliseconds(Math.Max(1, options.Number<int>("--slow") ?? 500));
        int writers = options.Number<int>("--writers") ?? 0;
        int addresses = Math.Max(1, options.Number<int>("--from") ?? 100);
        options.RejectRest();

        OwnServer.Measure(report, async server =>
        {
            if (writers > 0)
            {
                await WriteFlood.RunAsync(server, writers, addresses, duration, report);
                return;
            }

            await BackendLoad.RunAsync(server, accounts, channels, rate, duration, slow, report);
            await RoomLoad.RunAsync(server.Address, rooms, duration, report);
        });
    }
}
