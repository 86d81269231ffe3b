using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Kestrune.Playtest;

/// <summary>
/// nginx in front of a server, on a port of loopback, run from a folder of its own that goes with it, with the very
/// configuration that the server's notes give hosts: only the port that it listens on and the server's address differ.
/// </summary>
internal sealed partial class Nginx : IDisposable
{
    /// <summary>Where the notes' configuration listens and finds the server, which a run replaces with its own.</summary>
    private const string NotesListen = "listen 80;";

    private const string NotesServer = "http://127.0.0.1:3000";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-nginx-");
    private readonly Process process;

    /// <exception cref="InvalidOperationException">The notes have no such configuration, or nginx does not start.</exception>
    public Nginx(Uri server, int port)
    {
        Address = new Uri($"http://127.0.0.1:{port}");
        string site = SiteInNotes().Replace(NotesListen, $"listen 127.0.0.1:{port};").Replace(NotesServer, $"http://{server.Authority}");
        string configuration = Here("nginx.conf");
        File.WriteAllText(configuration, $$"""
            daemon off;
            pid {{Here("nginx.pid")}};
            error_log {{Here("error.log")}};
            events { worker_connections 256; }
            http {
                access_log {{Here("access.log")}};
                client_body_temp_path {{Here("body")}};
                proxy_temp_path {{Here("proxy")}};
                fastcgi_temp_path {{Here("fastcgi")}};
                uwsgi_temp_path {{Here("uwsgi")}};
                scgi_temp_path {{Here("scgi")}};

            {{site}}
            }
            """);
        process = Process.Start(new ProcessStartInfo("nginx", ["-p", folder.FullName, "-c", configuration, "-e", Here("error.log")])
        {
            RedirectStandardError = true,
        })!;
        AwaitListening(port);
    }

    /// <summary>Where players reach the server through it.</summary>
    public Uri Address { get; }

    /// <summary>How many requests it has passed on and finished, the channels' upgrades among them once they have closed.</summary>
    public int Passed => File.Exists(Here("access.log")) ? File.ReadLines(Here("access.log")).Count() : 0;

    /// <summary>What it wrote to its log of faults.</summary>
    public string Faults => File.Exists(Here("error.log")) ? File.ReadAllText(Here("error.log")) : "";

    /// <summary>
    /// Asks nginx to stop once the connections that it holds have closed, as it writes each to its log only then, or ends
    /// it, with its workers, if it does not stop in time.
    /// </summary>
    public void Stop()
    {
        if (process.HasExited)
            return;
        // The signal's own process notes that it started, which is no fault.
        using (var quit = Process.Start("nginx", ["-p", folder.FullName, "-c", Here("nginx.conf"), "-e", Here("signal.log"), "-s", "quit"]))
            quit.WaitForExit();
        if (!process.WaitForExit(Patience))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Stops nginx, and deletes its folder.</summary>
    public void Dispose()
    {
        Stop();
        process.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>The configuration in the notes' "Behind a proxy", found from the tool's build up.</summary>
    private static string SiteInNotes()
    {
        var notes = Ancestors(new DirectoryInfo(AppContext.BaseDirectory))
            .Select(above => Path.Combine(above.FullName, "docs", "server.md"))
            .FirstOrDefault(File.Exists) ?? throw new InvalidOperationException("The server's notes, docs/server.md, are not found.");
        var block = SiteBlock().Match(File.ReadAllText(notes));
        if (!block.Success || !block.Value.Contains(NotesListen, StringComparison.Ordinal) || !block.Value.Contains(NotesServer, StringComparison.Ordinal))
        {
            throw new InvalidOperationException(
                $"The notes' \"Behind a proxy\" has no nginx block that holds \"{NotesListen}\" and \"{NotesServer}\".");
        }

        return block.Groups["site"].Value;
    }

    private static IEnumerable<DirectoryInfo> Ancestors(DirectoryInfo? from)
    {
        for (; from is not null; from = from.Parent)
            yield return from;
    }

    [GeneratedRegex(@"## Behind a proxy\n(?:(?!\n## ).)*?```nginx\n(?<site>.*?)```", RegexOptions.Singleline)]
    private static partial Regex SiteBlock();

    private string Here(string name) => Path.Combine(folder.FullName, name);

    private void AwaitListening(int port)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            if (process.HasExited)
                throw new InvalidOperationException($"nginx ended with {process.ExitCode}: {process.StandardError.ReadToEnd()}{Faults}");
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException) when (watch.Elapsed < Patience)
            {
                Thread.Sleep(50);
            }
        }
    }
}
