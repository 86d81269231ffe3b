/*
 * Runs the game server from the command line until SIGINT or SIGTERM arrives, or puts back a copy
 * and exits without starting a host. Main gets its options from Parse, starts the host, has
 * Announce print how to reach it, and then waits on a task that the signal handlers complete. A
 * ServerStartException from parsing, restoring or starting becomes a line on the error stream and
 * exit code 1; help, a restoration and a requested stop return 0.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Kestrune.Server;

/// <summary>The server on its own, as "./serve" runs it.</summary>
internal static class Program
{
    private const string Usage = "Usage: ./serve [--port N] [--bind ADDRESS] [--data DIR] [--proxy ADDRESS]... [--rooms HOST:PORT] [--accept-loss], "
        + "or, with no server running, ./serve [--data DIR] --restore COPY";

    private static async Task<int> Main(string[] args)
    {
        // Matches a lone argument only; beside others, --help reaches Parse and is refused.
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(Usage);
            return 0;
        }

        try
        {
            var (options, copy) = Parse(args);
            if (copy is not null)
            {
                Console.WriteLine(Restoration.PutBack(options, copy));
                return 0;
            }

            // Running continuations asynchronously keeps Main's shutdown off the thread that
            // handles the signal.
            var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            using var interrupt = StopOn(PosixSignal.SIGINT, stop);
            using var terminate = StopOn(PosixSignal.SIGTERM, stop);
            // Declared after the signal registrations and so disposed before them, which leaves
            // the handlers in force while the host shuts down.
            await using var host = await GameServerHost.StartAsync(options);
            Announce(host, options);
            await stop.Task;
            return 0;
        }
        catch (ServerStartException refused)
        {
            Console.Error.WriteLine(refused.Message);
            return 1;
        }
    }

    /// <summary>The options, and the copy to put back, if one is named.</summary>
    private static (ServerOptions Options, string? Copy) Parse(string[] args)
    {
        var options = new ServerOptions();
        string? copy = null;
        for (int at = 0; at < args.Length;)
        {
            // Takes an option with the argument after it, or the option alone at the end. From
            // "--accept-loss --port 80" the first slice is "--accept-loss --port", but only 1 is
            // taken, so the next starts at --port. A missing or unfit value matches no arm and is
            // refused, as in "--port 70000", which exceeds a ushort. A repeated option replaces
            // the earlier value, except that proxies add up.
            string[] option = args[at..Math.Min(args.Length, at + 2)];
            (options, copy, int taken) = option switch
            {
                ["--accept-loss", ..] => (options with { AcceptLoss = true }, copy, 1),
                ["--port", var text] when ushort.TryParse(text, out ushort port) => (options with { Port = port }, copy, 2),
                ["--bind", var text] when IPAddress.TryParse(text, out var address) => (options with { Bind = address }, copy, 2),
                ["--data", { Length: > 0 } folder] => (options with { DataFolder = folder }, copy, 2),
                ["--proxy", var text] when IPAddress.TryParse(text, out var proxy) => (options with { Proxies = [.. options.Proxies, proxy] }, copy, 2),
                ["--rooms", var text] => (options with { Rooms = HubEndpoint.Parse(text, "--rooms") }, copy, 2),
                ["--restore", { Length: > 0 } named] => (options, named, 2),
                _ => throw new ServerStartException(StartProblem.Other, $"Cannot make sense of \"{string.Join(' ', option)}\". {Usage}"),
            };
            at += taken;
        }
        return (options, copy);
    }

    /// <summary>
    /// TrySetResult is true only for the first signal, whose default action is cancelled so that
    /// Main can finish in order. A second signal leaves Cancel false, and the process ends without
    /// waiting.
    /// </summary>
    private static PosixSignalRegistration StopOn(PosixSignal signal, TaskCompletionSource stop) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = stop.TrySetResult());

    private static void Announce(GameServerHost host, ServerOptions options)
    {
        Console.WriteLine($"Kestrune is serving at {host.Address} (TCP and UDP port {host.Address.Port}). Ctrl+C stops it.");
        Console.WriteLine($"Settings: {host.Settings.Path}");
        if (host.RoomsAt is { } rooms)
            Console.WriteLine($"Players are sent to the rooms at {rooms}, UDP.");
        if (IPAddress.IsLoopback(options.Bind))
            Console.WriteLine("Only this machine can reach it; for friends on others, start it with --bind 0.0.0.0.");

        Console.WriteLine("Players join with:");
        // A bind to every interface names no address that a player could dial, so the machine's
        // own are listed instead. IPEndPoint puts an IPv6 address in brackets, as a URL needs.
        foreach (var address in options.ListensEverywhere ? AddressesOfThisMachine() : [options.Bind])
            Console.WriteLine($"  ./play --server {host.Address.Scheme}://{new IPEndPoint(address, host.Address.Port)}");
    }

    private static IEnumerable<IPAddress> AddressesOfThisMachine() => NetworkInterface.GetAllNetworkInterfaces()
        .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
        .Select(entry => entry.Address)
        .Where(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address))
        .DefaultIfEmpty(IPAddress.Loopback);
}
