using Microsoft.EntityFrameworkCore;

namespace Kestrune.Server.Tests;

/// <summary>What a server writes to its log while the same fault comes again and again.</summary>
public sealed class LogTests : ServerTest
{
    /// <summary>
    /// Every new account fails as on a full disk. A failed write used to write its whole trace each time, thousands of lines
    /// on the disk that is full; now the first writes its trace, and the rest one line a minute that counts them.
    /// </summary>
    [Fact]
    public async Task A_fault_that_repeats_writes_its_trace_once_and_then_one_line_a_minute_that_counts_it()
    {
        const int Failures = 50;
        await Server.Database.WriteAsync(db => db.Database.ExecuteSqlRaw(
            "CREATE TRIGGER Full BEFORE INSERT ON Accounts BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END"));
        var anybody = new LightClient(Server.Address, 0, "") { Key = null };
        for (int failure = 0; failure < Failures; failure++)
            Assert.Equal(InternalServerError, (await anybody.PostAsync("/newuser")).Status);
        var trace = Assert.Single(Log);
        Assert.Contains("disk is full", trace, StringComparison.Ordinal);
        Assert.Contains("   at ", trace, StringComparison.Ordinal);

        Calendar.Advance(TimeSpan.FromMinutes(1));
        await anybody.PostAsync("/newuser");
        await anybody.PostAsync("/newuser");
        Assert.Equal(2, Log.Count);
        string count = Log.Last();
        Assert.Contains("disk is full", count, StringComparison.Ordinal);
        Assert.Contains($"{Failures} times", count, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', count);
        Log.Clear();
    }
}
