/*
 * Checks that accounts which the seeder has reported are still in the database after the server
 * process is killed. The test stores the operator's key through a server in its own process, then
 * starts the server and the seeder as separate programs and follows them by their output. After
 * the kill it opens the same data folder again and reads the accounts back. The three servers use
 * the folder one after another, never at the same time.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Kestrune.Server;

namespace Kestrune.Tools.Tests;

/// <summary>The server as its own process, killed without warning while the seeder writes to it.</summary>
public sealed partial class KilledServerTests : IDisposable
{
    private const string Key = "open-sesame-4711";
    /// <summary>
    /// Far fewer than the 200 accounts that the seeder is asked for, so the kill comes while it is
    /// still writing.
    /// </summary>
    private const int AccountsBeforeTheKill = 4;

    private static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("kestrune-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task EveryAccountThatItAcknowledgedOutlivesTheKill()
    {
        // This server must be disposed before the process below opens the same folder.
        await using (var first = await Open())
            first.Settings.Change(settings => settings with { OperatorKey = Key });

        List<int> acknowledged;
        using (var server = Start(Program("Kestrune.Server"), "--port", "0", "--data", data.FullName))
        {
            // Port 0 leaves the choice of port to the system, so the address is known only from
            // the server's output.
            var address = await LineOf(server, ServingAt());
            using var seeder = Start(Program("Kestrune.Seeder"), address, "200");
            acknowledged = await AccountsOf(seeder);
            server.Kill();
            await server.WaitForExitAsync();
            // The output is read to its end before the wait for exit, so a full pipe cannot hold
            // the seeder up.
            acknowledged.AddRange(AccountsIn(await seeder.StandardOutput.ReadToEndAsync()));
            await seeder.WaitForExitAsync();
        }

        await using var reopened = await Open();
        Assert.All(acknowledged, id => Assert.NotNull(reopened.ReadAccount(id)));

        // Each account but the last was followed by the next one, so all its tanks were stored too.
        Assert.All(acknowledged[..^1], id => Assert.Equal(reopened.ReadAccount(id)!.Medals, reopened.ReadAccount(id)!.Tanks.Sum(tank => tank.Medals)));
    }

    private static string Program(string name) => Path.Combine(AppContext.BaseDirectory, $"{name}.dll");

    private static Process Start(params string[] arguments) => Process.Start(new ProcessStartInfo("dotnet", arguments)
    {
        Environment = { ["KESTRUNE_OPERATOR_KEY"] = Key },
        RedirectStandardOutput = true,
    })!;

    /// <summary>
    /// Returns the first group of the first line that matches and drops the lines before it. The
    /// next call reads on from there, which lets AccountsOf collect one id after another. It throws
    /// when the output ends or when patience runs out.
    /// </summary>
    private static async Task<string> LineOf(Process process, Regex pattern)
    {
        using var time = new CancellationTokenSource(patience);
        while (await process.StandardOutput.ReadLineAsync(time.Token) is { } line)
        {
            if (pattern.Match(line) is { Success: true } found)
                return found.Groups[1].Value;
        }

        throw new InvalidOperationException("The program ended before it said what was awaited.");
    }

    private static async Task<List<int>> AccountsOf(Process seeder)
    {
        List<int> ids = [];
        while (ids.Count < AccountsBeforeTheKill)
            ids.Add(int.Parse(await LineOf(seeder, CreatedAccount())));
        return ids;
    }

    private static IEnumerable<int> AccountsIn(string output) => CreatedAccount().Matches(output).Select(match => int.Parse(match.Groups[1].Value));

    private Task<GameServerHost> Open() => GameServerHost.StartAsync(new ServerOptions { DataFolder = data.FullName, Port = 0, Log = _ => { } });

    [GeneratedRegex(@"serving at (\S+) ")]
    private static partial Regex ServingAt();

    [GeneratedRegex(@"^Account (\d+):")]
    private static partial Regex CreatedAccount();
}
