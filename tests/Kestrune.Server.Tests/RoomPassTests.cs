using System.Net;

namespace Kestrune.Server.Tests;

public sealed class RoomPassTests : ServerTest
{
    [Fact]
    public async Task A_pass_lets_in_one_connection_to_each_hub_for_a_short_while()
    {
        var player = await NewPlayer();
        var hub = Server.RoomPasses;

        string pass = await PassOf(player);
        Assert.True(hub.Admits(pass));
        Assert.False(hub.Admits(pass));

        string later = await PassOf(player);
        Calendar.Advance(TimeSpan.FromSeconds(RoomPasses.LifetimeSeconds));
        Assert.False(hub.Admits(later));

        var elsewhere = new RoomPasses(() => Calendar.GetUtcNow().ToUnixTimeSeconds());
        Assert.False(elsewhere.Admits(await PassOf(player)));
        hub.SignWith("shared by both");
        elsewhere.SignWith("shared by both");
        string shared = await PassOf(player);
        Assert.True(elsewhere.Admits(shared));
        Assert.True(hub.Admits(shared));
    }

    [Fact]
    public async Task A_changed_pass_lets_nobody_in()
    {
        var player = await NewPlayer();
        string pass = await PassOf(player);
        string[] parts = pass.Split('.');
        string[] forgeries =
        [
            "", "...", pass + "0", pass[..^1], $"{player.Id + 1}.{parts[1]}.{parts[2]}.{parts[3]}",
            $"{parts[0]}.{long.Parse(parts[1]) + 600}.{parts[2]}.{parts[3]}", $"{parts[0]}.{parts[1]}.{parts[2]}.{new string('0', 64)}",
        ];
        Assert.All(forgeries, forgery => Assert.False(Server.RoomPasses.Admits(forgery)));
        Assert.True(Server.RoomPasses.Admits(pass));
    }

    /// <summary>A game needs one pass for each connection; one account cannot gather enough of them to fill a hub.</summary>
    [Fact]
    public async Task An_account_holds_a_few_passes_at_once_whether_it_has_shown_them_or_not()
    {
        var (player, other) = (await NewPlayer(), await NewPlayer());
        for (int pass = 0; pass < RoomPasses.MaxLivePerAccount; pass++)
            Assert.True(Server.RoomPasses.Admits(await PassOf(player)));

        var refused = await player.PostAsync("/room_pass");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.Status);
        Assert.Contains("at most", refused.Text, StringComparison.Ordinal);
        await PassOf(other);

        Calendar.Advance(TimeSpan.FromSeconds(RoomPasses.LifetimeSeconds - 1));
        Assert.Equal(HttpStatusCode.TooManyRequests, (await player.PostAsync("/room_pass")).Status);
        Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Server.RoomPasses.Admits(await PassOf(player)));
    }

    private static async Task<string> PassOf(LightClient player) => (await player.PostAsync("/room_pass")).String("pass");
}
