/*
 * Tests the seeder as a command and the code that it is built from. RunSeeder starts the program
 * against the server of a Party and returns its exit code with both outputs, which the tests
 * compare with the accounts that the server stored. The other two tests run in a sandbox without a
 * process: one looks after the player's store, the other draws many random careers and checks
 * their sums and ranges.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Kestrune.Tools.Tests;

public sealed class SeederTests : IDisposable
{
    private const string Key = "open-sesame-4711";

    private readonly Party party = new();

    /// <summary>
    /// The server has to know the key before a run, because the seeder presents its own copy.
    /// </summary>
    public SeederTests() => party.Server.Settings.Change(settings => settings with { OperatorKey = Key });

    public void Dispose() => party.Dispose();

    [Fact]
    public void TheCommandCreatesAccountsWithTheirTanks()
    {
        var (status, output) = RunSeeder(Key, "12");

        // The output serves as the failure message, so a failed run shows what the seeder said.
        Assert.True(status == 0, output);
        var ids = Regex.Matches(output, @"Account (\d+)").Select(match => int.Parse(match.Groups[1].Value)).ToList();
        Assert.Equal(12, ids.Distinct().Count());
        Assert.All(ids.Select(id => party.Server.ReadAccount(id)!), account =>
        {
            Assert.Contains($"{account.Nickname} ({account.Region})", output);
            Assert.True(account.Tanks.Count >= 2);
            Assert.Equal(account.Medals, account.Tanks.Sum(tank => tank.Medals));
        });
        Assert.DoesNotContain(Key, output + string.Concat(party.ServerLog));
    }

    /// <summary>
    /// Status 1 means that the server refused the work, 2 that the command could not begin. The
    /// third row puts the key where the count belongs, and the usage message must not repeat it.
    /// </summary>
    [Theory]
    [InlineData("a-wrong-key", "3", 1, "Created 0 of 3")]
    [InlineData("", "3", 2, "no operator's key")]
    [InlineData(Key, Key, 2, "Usage")]
    public void AFailureIsReportedWithoutTheKey(string key, string count, int expectedStatus, string message)
    {
        var (status, output) = RunSeeder(key, count);

        Assert.Equal(expectedStatus, status);
        Assert.Contains(message, output);
        // Every string contains the empty string, so the search makes sense only for a key that
        // has characters.
        Assert.False(key.Length > 0 && output.Contains(key), output);
    }

    [Fact]
    public void APlayersStoreIsLeftAlone() => Sandbox.Run(() =>
    {
        var store = Device.Store;
        store.Set("playername", "Ada");

        Stage.Add(new Node()).Add(new KRV_MANAGER(Device.Server, Key));

        Assert.Equal("Ada", store.Get("playername"));
        // Adding the manager switches the device to another store, so what it writes later does
        // not reach the player's.
        Assert.NotSame(store, Device.Store);
    });

    [Fact]
    public void EveryCareerAddsUpAndStaysInRange() => Sandbox.Run(() =>
    {
        (int Top, int Medals, int Modes)[] cases =
            [(0, 0, 0), (19, 19, 1), (20, 0, 2), (99, 80, 3), (199, 5, 4), (299, 299, 5), (300, 40, 6)];
        var tanks = new TankInfo().tank;
        // The draws are random, so each case is repeated 300 times. The same tanks are used
        // throughout, so each draw must also replace what the last one left.
        foreach (var (top, medals, modes) in cases.SelectMany(row => Enumerable.Repeat(row, 300)))
        {
            Career.DrawTanks(tanks, top, medals);
            var wins = Career.DrawWins(top);

            // Only unlocked tanks count towards the sum.
            Assert.Equal(medals, tanks.Where(tank => tank.bUnlock).Sum(tank => tank.iMedalCount));
            Assert.DoesNotContain(tanks, tank => tank.iMedalCount < 0 || tank is { bUnlock: true, iLevel: < 1 or > TankInfo.MaxLevel });
            Assert.DoesNotContain(tanks, tank => tank is { bWakeup: true, iLevel: < 10 });
            // With a top of 99 and 3 modes, the first three modes have 0 to 33 wins and the others
            // none. The division drops the remainder, so a top of 20 allows 6.
            Assert.All(wins, (count, mode) => Assert.InRange(count, 0, mode < modes ? top / 3 : 0));
        }
    });

    private (int Status, string Output) RunSeeder(string key, string count)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Kestrune.Seeder.dll");
        // The program and the reader both use UTF-8, so nicknames outside ASCII can be compared
        // with the stored ones.
        using var seeder = Process.Start(new ProcessStartInfo("dotnet", [program, party.ServerAddress.AbsoluteUri, count])
        {
            Environment = { ["KESTRUNE_OPERATOR_KEY"] = key, ["LC_ALL"] = "C.UTF-8" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        })!;
        var output = seeder.StandardOutput.ReadToEnd() + seeder.StandardError.ReadToEnd();
        seeder.WaitForExit();
        return (seeder.ExitCode, output);
    }
}
