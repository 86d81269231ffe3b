/*
 * Sends a burst of reads from many addresses at once and checks how the surplus is answered, then
 * that a read sent alone afterwards is served.
 */
using System.Net;

namespace Kestrune.Server.Tests;

/// <summary>With one read at work at a time and none waiting, reads that come together are refused for a second.</summary>
public sealed class ReadWorkTests : ServerTest
{
    protected override RequestLimits Requests { get; } = new() { ReadsAtOnce = 1, MostReadsWaiting = 0 };

    [Fact]
    public async Task Reads_beyond_the_places_where_reads_work_and_wait_are_refused_for_a_second()
    {
        var player = await NewPlayer();
        var homes = Enumerable.Range(0, 16).Select(home => player with
        {
            From = IPAddress.Parse($"127.0.1.{1 + home}"),
            WaitsOutRefusals = false,
        });
        var answers = await Task.WhenAll(homes.SelectMany(home => Enumerable.Range(0, 4).Select(_ => home.PostAsync("/get_mydata"))));

        var refused = answers.Where(answer => answer.Status != OK).ToList();
        Assert.NotEmpty(refused);
        Assert.All(refused, answer => Assert.Equal((ServiceUnavailable, TimeSpan.FromSeconds(1)), (answer.Status, answer.RetryAfter)));
        Assert.Equal(OK, (await player.PostAsync("/get_mydata")).Status);
    }
}
