/*
 * Tests the passes that /room_pass issues and the hub endpoint that can be named with them. Most
 * tests fetch passes over HTTP with PassOf and then show them directly to a RoomPasses object,
 * either the server's own or a second one that plays another server. A successful Admits returns a
 * disposable connection, which holds one of the account's places until it is disposed. Time is the
 * Calendar of the base class, so a pass expires only when a test advances it. The last two tests
 * cover where the endpoint comes from and how its text is parsed.
 */
using System.Net;

namespace Kestrune.Server.Tests;

public sealed class RoomPassTests : ServerTest
{
    private const int Most = RoomPasses.MostHeldPerAccount;

    [Fact]
    public async Task A_pass_lets_in_one_connection_to_each_hub_for_a_short_while()
    {
        var player = await NewPlayer();
        var hub = Server.RoomPasses;

        string pass = await PassOf(player);
        // Showing a pass uses it up: the first call returns a connection, the second returns null.
        Assert.NotNull(hub.Admits(pass));
        Assert.Null(hub.Admits(pass));

        string later = await PassOf(player);
        // The end of the lifetime is exclusive, so a pass is already refused when exactly
        // LifetimeSeconds have gone by.
        Calendar.Advance(TimeSpan.FromSeconds(RoomPasses.LifetimeSeconds));
        Assert.Null(hub.Admits(later));

        // Both objects read the same Calendar, so the refusal below comes from the signature and
        // not from the time: until SignWith is called, neither accepts what the other signed.
        var elsewhere = new RoomPasses(() => Calendar.GetUtcNow().ToUnixTimeSeconds());
        Assert.Null(elsewhere.Admits(await PassOf(player)));
        hub.SignWith("shared by both");
        elsewhere.SignWith("shared by both");
        // The pass must be fetched after both calls to SignWith, so that it carries the shared
        // signature. Each object remembers for itself what it has been shown, so the same pass
        // works once at each of them.
        string shared = await PassOf(player);
        Assert.NotNull(elsewhere.Admits(shared));
        Assert.Null(elsewhere.Admits(shared));
        Assert.NotNull(hub.Admits(shared));
    }

    [Fact]
    public async Task A_changed_pass_lets_nobody_in()
    {
        var player = await NewPlayer();
        string pass = await PassOf(player);
        string[] parts = pass.Split('.');
        // A pass has four parts divided by dots: the account's id, a number, a third part and a
        // signature of 64 characters. The forgeries cover empty parts, a character too many or too
        // few, another account's id, a number raised by 600 and a signature of zeros.
        string[] forgeries =
        [
            "", "...", pass + "0", pass[..^1], $"{player.Id + 1}.{parts[1]}.{parts[2]}.{parts[3]}",
            $"{parts[0]}.{long.Parse(parts[1]) + 600}.{parts[2]}.{parts[3]}", $"{parts[0]}.{parts[1]}.{parts[2]}.{new string('0', 64)}",
        ];
        Assert.All(forgeries, forgery => Assert.Null(Server.RoomPasses.Admits(forgery)));
        // The genuine pass still works after the forgeries, so a refused forgery that shares its
        // parts does not use it up.
        Assert.NotNull(Server.RoomPasses.Admits(pass));
    }

    /// <summary>
    /// One account cannot gather enough connections to fill a hub; but what it holds is what it uses, so a connection that has
    /// ended gives its place back at once, and a refusal says when to ask again.
    /// </summary>
    [Fact]
    public async Task An_account_is_refused_a_pass_only_while_its_connections_hold_all_its_places()
    {
        // With WaitsOutRefusals off, the player gets the 429 answers back for the assertions
        // below. The await binds before "with", so the copy is made from the finished client and
        // keeps its account.
        var (player, other) = (await NewPlayer() with { WaitsOutRefusals = false }, await NewPlayer());
        var connections = new List<IDisposable>();
        for (int pass = 0; pass < Most; pass++)
            connections.Add(Server.RoomPasses.Admits(await PassOf(player))!);

        var refused = await player.PostAsync("/room_pass");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.Status);
        Assert.Contains("at most", refused.Text, StringComparison.Ordinal);
        // A missing RetryAfter counts as zero, which is below the range, so the assertion also
        // fails when the refusal doesn't say when to ask again.
        Assert.InRange(refused.RetryAfter ?? TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(RoomPasses.LifetimeSeconds));
        // The limit is counted for each account, so another player still gets a pass while this
        // one is refused.
        await PassOf(other);

        // Open connections outlast their passes.
        Calendar.Advance(TimeSpan.FromSeconds(RoomPasses.LifetimeSeconds));
        Assert.Equal(HttpStatusCode.TooManyRequests, (await player.PostAsync("/room_pass")).Status);

        // Disposing twice must give back one place, not two. That is why a single new pass is
        // admitted below and the request after it is refused again.
        connections[0].Dispose();
        connections[0].Dispose();
        Assert.NotNull(Server.RoomPasses.Admits(await PassOf(player)));
        Assert.Equal(HttpStatusCode.TooManyRequests, (await player.PostAsync("/room_pass")).Status);
    }

    /// <summary>A game that fetches a pass and is cancelled before it shows it, again and again, is never refused for that.</summary>
    [Fact]
    public async Task A_new_pass_takes_the_place_of_the_oldest_that_has_not_been_shown()
    {
        var player = await NewPlayer() with { WaitsOutRefusals = false };
        var connections = new List<IDisposable>();
        // Two places are left free, so at most two passes can wait unshown at a time.
        for (int pass = 0; pass < Most - 2; pass++)
            connections.Add(Server.RoomPasses.Admits(await PassOf(player))!);
        var fetched = new List<string>();
        for (int pass = 0; pass < 3 * Most; pass++)
            fetched.Add(await PassOf(player));

        // Each fetch beyond the second pushes out the oldest waiting pass, so of the 3 * Most
        // passes only the last two are admitted. They are shown oldest first, and those two
        // connections fill the account's last places.
        Assert.Equal([.. Enumerable.Repeat(false, fetched.Count - 2), true, true], fetched.Select(pass => Server.RoomPasses.Admits(pass) is not null));
        Assert.Equal(HttpStatusCode.TooManyRequests, (await player.PostAsync("/room_pass")).Status);
        connections.ForEach(connection => connection.Dispose());
        Assert.Equal(Most, (await Task.WhenAll(Enumerable.Range(0, Most).Select(_ => PassOf(player)))).Length);
    }

    /// <summary>Another server cannot know which of its passes have been shown; what holds a place here is their connections.</summary>
    [Fact]
    public async Task Passes_from_another_server_hold_places_with_their_connections()
    {
        var player = await NewPlayer();
        var elsewhere = new RoomPasses(() => Calendar.GetUtcNow().ToUnixTimeSeconds());
        Server.RoomPasses.SignWith("shared by both");
        elsewhere.SignWith("shared by both");
        var connections = new List<IDisposable>();
        // The server issues these passes but never sees them shown, so to it they are still
        // waiting and give way to newer ones. The connections are counted by the other object,
        // which has Most of them after the loop.
        for (int pass = 0; pass < Most; pass++)
            connections.Add(elsewhere.Admits(await PassOf(player))!);

        string waiting = await PassOf(player);
        // The pass itself is valid, but the account has no place left at this hub until a
        // connection there ends.
        Assert.Null(elsewhere.Admits(waiting));
        connections[^1].Dispose();
        Assert.NotNull(elsewhere.Admits(await PassOf(player)));
    }

    /// <summary>
    /// Where the operator names the hub, every pass names it, however the player came: from the command line, or else from
    /// the settings; a value that is not a host and a port is refused at the start.
    /// </summary>
    [Fact]
    public async Task The_hub_that_the_operator_names_is_named_with_every_pass()
    {
        // The folder is separate from the one that the base class's server is using, but lies
        // inside it, so it is deleted with it.
        string folder = Directory.CreateDirectory(Path.Combine(Folder, "named")).FullName;
        var options = new ServerOptions { DataFolder = folder, Port = 0, HostRooms = false, Time = Calendar, Log = Log.Enqueue };
        await File.WriteAllTextAsync(Path.Combine(folder, "appsettings.json"), """{ "Rooms": { "Endpoint": "[2001:db8::7]:4000" } }""");
        // The first case sets no Rooms option, so the settings file decides; the second sets one,
        // which wins over the file. The brackets around an IPv6 address belong to the written form
        // only: "[2001:db8::7]:4000" is answered as host "2001:db8::7" and port 4000.
        foreach (var (named, expected) in new[] { (options, ("2001:db8::7", 4000)), (options with { Rooms = new("games.example.org", 3001) }, ("games.example.org", 3001)) })
        {
            await using var server = await GameServerHost.StartAsync(named);
            var answer = (await (await LightClient.CreateAsync(server.Address)).PostAsync("/room_pass")).Rows[0];
            Assert.Equal(expected, (answer.GetProperty("room_host").GetString(), answer.GetProperty("room_port").GetInt32()));
        }

        await File.WriteAllTextAsync(Path.Combine(folder, "appsettings.json"), """{ "Rooms": { "Endpoint": "games.example.org:0" } }""");
        // These options name no Rooms, so the settings are read, and their port 0 stops the start.
        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServerHost.StartAsync(options));
        Assert.Contains("in the settings' \"Rooms:Endpoint\" has a port, \"0\", that is not a number from 1 to 65535", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null host marks a text that must be refused, and the port in that row is not looked at. An
    /// IPv6 address is taken only in brackets, since its own colons could not be told from the one
    /// before the port.
    /// </summary>
    [Theory]
    [InlineData("games.example.org:3000", "games.example.org", 3000)]
    [InlineData(" 203.0.113.7:65535 ", "203.0.113.7", 65535)]
    [InlineData("[2001:db8::7]:1", "2001:db8::7", 1)]
    [InlineData("games.example.org", null, 0)]
    [InlineData("games.example.org:", null, 0)]
    [InlineData("games.example.org:65536", null, 0)]
    [InlineData("games.example.org:-1", null, 0)]
    [InlineData(":3000", null, 0)]
    [InlineData("[2001:db8::7]", null, 0)]
    [InlineData("2001:db8::7", null, 0)]
    [InlineData("2001:db8::7:3000", null, 0)]
    [InlineData("[games.example.org]:3000", null, 0)]
    [InlineData("games example:3000", null, 0)]
    [InlineData("http://games.example.org:3000", null, 0)]
    public void A_named_hub_is_a_host_and_a_port(string text, string? host, int port)
    {
        if (host is not null)
        {
            // ToString must give the trimmed text back, so an IPv6 host gets its brackets again:
            // host "2001:db8::7" with port 1 is written "[2001:db8::7]:1".
            var parsed = HubEndpoint.Parse(text, "--rooms");
            Assert.Equal((new HubEndpoint(host, port), text.Trim()), (parsed, parsed.ToString()));
            return;
        }

        var refused = Assert.Throws<ServerStartException>(() => HubEndpoint.Parse(text, "--rooms"));
        // The message has to quote the text, name the source that was passed to Parse, give one of
        // four reasons and show the expected form.
        Assert.Matches(@"^The rooms' endpoint "".*"" in --rooms has (no port|no host|a host, "".*"", that is neither a name nor an address|a port, "".*"", that is not a number from 1 to 65535): write it as HOST:PORT, such as .*\.$", refused.Message);
    }

    /// <summary>
    /// Every call asks for a new pass, which can push out an older one that has not been shown.
    /// </summary>
    private static async Task<string> PassOf(LightClient player) => (await player.PostAsync("/room_pass")).String("pass");
}
