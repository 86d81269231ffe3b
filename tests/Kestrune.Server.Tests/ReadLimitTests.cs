using System.Net;

namespace Kestrune.Server.Tests;

/// <summary>A home's reads have an allowance, and the reads of everybody together are bounded in the work that they do at once.</summary>
public sealed class ReadLimitTests : ServerTest
{
    private static readonly TimeSpan Refill = TimeSpan.FromSeconds(5);
    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");

    protected override RequestLimits Requests { get; } = new() { ReadsPerAddress = new(5, 1, Refill) };

    /// <summary>
    /// Reads of every kind spend it, as a flood sends them: keyless ones of open paths, those of paths that the server does not
    /// know, and requests that show no key where one is needed, writes too. The read beyond it waits for the allowance to
    /// come back and is answered then, not refused.
    /// </summary>
    [Fact]
    public async Task A_read_beyond_its_homes_allowance_waits_for_it_while_other_homes_and_this_machine_are_served()
    {
        var player = await NewPlayer();
        var stranger = new LightClient(Server.Address, 0, "") { From = Elsewhere, Key = null, WaitsOutRefusals = false };
        var spent = new (string Path, HttpStatusCode Answer)[]
        {
            ("/leaderboard", OK), ("/check_day_reward", OK), ("/no_such_path", NotFound), ("/get_mydata", Unauthorized), ("/result_info", Unauthorized),
        };
        foreach (var (path, answer) in spent)
            Assert.Equal((path, answer), (path, (await stranger.PostAsync(path)).Status));

        var beyond = (player with { From = Elsewhere, WaitsOutRefusals = false }).PostAsync("/get_mydata");
        Assert.Equal(OK, (await (player with { From = IPAddress.Parse("127.0.0.3") }).PostAsync("/get_mydata")).Status);
        Assert.Equal(OK, (await player.PostAsync("/get_mydata")).Status);
        Assert.False(beyond.IsCompleted);

        Assert.Equal(OK, (await beyond.WaitAsync(TimeSpan.FromSeconds(30))).Status);
    }

    /// <summary>The channel has bounds of its own, and is not a read: one opens however many reads its home has spent.</summary>
    [Fact]
    public async Task A_channel_is_no_read()
    {
        var player = await NewPlayer() with { From = Elsewhere };
        for (int read = 0; read < 5; read++)
            Assert.Equal(OK, (await player.PostAsync("/get_mydata")).Status);

        using var channel = await LightChannel.OpenAsync(player).WaitAsync(TimeSpan.FromSeconds(Refill.TotalSeconds / 2));
        Assert.True(channel.IsAdmitted);
    }
}
