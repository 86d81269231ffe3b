/*
 * Runs game servers in the test's own process and as separate dotnet processes, and checks what
 * they keep, refuse, share and write to disk. The inherited Server already runs on Folder when a
 * test begins; Elsewhere describes a second one, with a data folder below that, so both can run
 * side by side. Tests needing a kill, an exit code or console output go through Serve, the others
 * through GameServerHost or LocalServer. Files that a start must find, such as appsettings.json,
 * have to be written before it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;

namespace Kestrune.Server.Tests;

public sealed partial class HostingTests : ServerTest
{
    /// <summary>
    /// Handed to WaitAsync, so that a silent process fails the test with a TimeoutException instead
    /// of hanging it. It does not end the process.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Each use builds new options, but on the same folder, so a later start finds what an earlier
    /// one left. Port 0 lets the system pick a free port.
    /// </summary>
    private ServerOptions Elsewhere => new() { DataFolder = Path.Combine(Folder, "elsewhere"), Port = 0, Log = Log.Enqueue };

    /// <summary>The server comes back at once on the same port, which its own listening sockets share.</summary>
    [Fact]
    public async Task What_was_acknowledged_survives_a_kill()
    {
        const int Grants = 40;
        LightClient player;
        using (var process = Serve("--port", "0", "--data", Elsewhere.DataFolder))
        {
            try
            {
                // With port 0 the address is known only from this first line, which also shows
                // that the server is up.
                string greeting = (await process.StandardOutput.ReadLineAsync().WaitAsync(Patience))!;
                player = await LightClient.CreateAsync(new Uri(Regex.Match(greeting, @"http://\S+").Value));
                for (int row = 0; row < Grants; row++)
                    await player.PostAsync("/coin_update", ("achive_status", Flags.None(Limits.LadderFlags).With(row)), ("coin", 1));
            }
            finally
            {
                // Kill gives the server no chance to shut down in order. The wait after it matters
                // too: until the process is gone, it may still hold the port and the folder.
                process.Kill();
                await process.WaitForExitAsync();
            }
        }

        // The player keeps the address it was made with, so the revived server must take that same
        // port.
        await using var revived = await LocalServer.StartOrJoinAsync(Elsewhere with { Port = player.Server.Port });
        // Each post granted one coin with a different flag, so 40 answered posts must add up to
        // 40.
        Assert.Equal(Grants, (await player.PostAsync("/get_mydata")).Int("coin"));
    }

    [Fact]
    public async Task A_second_server_is_refused_in_one_sentence()
    {
        // Holds a port for UDP alone, so the third case shows that a port free for TCP is still
        // refused.
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        (string[] Arguments, string Sentence)[] cases =
        [
            (["--port", "0", "--data", Folder], "Another Kestrune server is already using the data folder"),
            (["--port", $"{Server.Address.Port}", "--data", Elsewhere.DataFolder], $"Port {Server.Address.Port} is taken"),
            (["--port", $"{((IPEndPoint)udp.Client.LocalEndPoint!).Port}", "--data", Elsewhere.DataFolder], "is taken"),
            (["--port", "many"], "Usage:"),
            (["--rooms", "games.example.org"], "\"games.example.org\" in --rooms has no port: write it as HOST:PORT"),
        ];
        foreach (var (arguments, sentence) in cases)
        {
            using var process = Serve(arguments);
            // Started before the other stream is awaited, so that neither pipe can fill up and
            // block the process.
            var said = process.StandardOutput.ReadToEndAsync();
            string complaint = await process.StandardError.ReadToEndAsync().WaitAsync(Patience);
            await process.WaitForExitAsync();
            Assert.Contains(sentence, Assert.Single(complaint.Trim().Split('\n')), StringComparison.Ordinal);
            Assert.Equal("", await said);
            Assert.Equal(1, process.ExitCode);
        }
    }

    [Theory]
    [InlineData("""{ "HomeRegion": "atlantis" }""", "none of the regions")]
    [InlineData("""{ "RegionServers": { "jp": "east.example" } }""", "not an http or https address")]
    [InlineData("""{ "RegionServers": { "jp": "east.example:3000" } }""", "not an http or https address")]
    public async Task Wrong_room_settings_are_refused_at_the_start(string rooms, string reason)
    {
        string folder = Directory.CreateDirectory(Elsewhere.DataFolder).FullName;
        // Single braces are literal here and only the doubled ones insert, giving for instance {
        // "Rooms": { "HomeRegion": "atlantis" } }.
        await File.WriteAllTextAsync(Path.Combine(folder, "appsettings.json"), $$"""{ "Rooms": {{rooms}} }""");

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServerHost.StartAsync(Elsewhere));
        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_folder_whose_lock_cannot_be_written_is_refused()
    {
        // A directory in the place of the lock file cannot be opened for writing even by a
        // superuser, whom file modes would not stop.
        Directory.CreateDirectory(Path.Combine(Elsewhere.DataFolder, "lock"));

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServerHost.StartAsync(Elsewhere));
        Assert.Contains("cannot be used", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_game_joins_the_server_of_its_own_folder_and_no_other()
    {
        await using var joined = await LocalServer.StartOrJoinAsync(Elsewhere with { DataFolder = Folder });
        // Own is null when a running server was joined and none was started.
        Assert.Equal((Server.Address, null), (joined.Address, joined.Own));

        // The wanted port is taken, but by the server of another folder, so a new server starts on
        // a different port instead of joining or failing.
        await using var beside = await LocalServer.StartOrJoinAsync(Elsewhere with { Port = Server.Address.Port });
        Assert.NotEqual(Server.Address, beside.Address);
        Assert.Equal(beside.Address.Port, beside.Own!.Rooms!.Port);
    }

    [Fact]
    public async Task Edited_settings_apply_at_once_and_a_broken_file_keeps_the_last_good_ones()
    {
        var player = await NewPlayer();
        const string Edited = """{ "Operator": { "Version": 9, "Bans": [101], "Maintenance": { "Active": true, "Until": "noon" } } }""";
        // The first text is good, the second is cut short, and the third is valid JSON with a null
        // list. The same answers are expected after each.
        foreach (string text in (string[])[Edited, "{ \"Operator\": ", """{ "Operator": { "Bans": null } }"""])
        {
            await File.WriteAllTextAsync(Server.Settings.Path, text);
            Assert.Equal("9", (await player.GetAsync("/version/krvversion.php")).Text);
            var maintenance = await player.GetAsync("/krv/notice/msg.php");
            Assert.Equal("""[{"type":1,"msg":"SERVER_MAINTENANCE","time":"noon"}]""", maintenance.Text[23..]);
            Assert.Equal(Forbidden, (await player.PostAsync("/get_mydata")).Status);
        }
        // One line for each of the two broken texts, although three requests were made under each.
        Assert.Equal(2, Log.Count);
    }

    [Fact]
    public async Task With_a_certificate_the_port_speaks_https()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        string folder = Directory.CreateDirectory(Elsewhere.DataFolder).FullName;
        await File.WriteAllBytesAsync(Path.Combine(folder, "site.pfx"), certificate.Export(X509ContentType.Pfx));
        const string Settings = """{ "Kestrel": { "Certificates": { "Default": { "Path": "site.pfx" } } } }""";
        await File.WriteAllTextAsync(Path.Combine(folder, "appsettings.json"), Settings);

        await using var host = await GameServerHost.StartAsync(Elsewhere);
        // A self-signed certificate fails the usual check, so exactly this one is accepted by its
        // thumbprint, which also proves that it is the one served.
        using var web = new HttpClient(new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = (_, shown, _, _) => shown?.Thumbprint == certificate.Thumbprint,
        });
        var version = await web.GetStringAsync(new Uri(host.Address, "/version/krvversion.php"));
        Assert.Equal(("https", $"{new OperatorSettings().Version}"), (host.Address.Scheme, version));
    }

    [Fact]
    public async Task The_servers_files_are_their_owners_alone()
    {
        await (await NewPlayer()).PostAsync("/send_email");
        const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var entries = new DirectoryInfo(Folder).GetFileSystemInfos("*", SearchOption.AllDirectories);
        Assert.Contains(entries, entry => entry.Extension == ".eml");
        // Any bit for group or others fails: 0644 leaves 0044, while 0600 leaves 0.
        Assert.All(entries, entry => Assert.True(OperatingSystem.IsWindows() || (entry.UnixFileMode & ~Owner) == 0, entry.Name));
    }

    /// <summary>
    /// Runs the same server assembly that the tests load. The caller must dispose the result, and
    /// must also kill a server that would keep running, since disposing does not stop it.
    /// </summary>
    private static Process Serve(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(GameServerHost).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
}
