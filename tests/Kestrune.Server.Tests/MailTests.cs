using System.Net;
using System.Net.Sockets;

namespace Kestrune.Server.Tests;

public sealed class MailTests : ServerTest
{
    private const string Address = "light@example.org";

    [Fact]
    public async Task A_code_goes_only_to_the_accounts_address_and_opens_it_once_for_whoever_asked()
    {
        var owner = await LinkedPlayer();
        var (guest, bystander) = (await NewPlayer(), await NewPlayer());
        Assert.Equal(Forbidden, (await guest.PostAsync("/send_email", ("idx", owner.Id), ("email", "thief@example.org"))).Status);
        Assert.Equal(Forbidden, (await guest.PostAsync("/send_email")).Status);
        Assert.Equal(Forbidden, (await owner.PostAsync("/delete_user")).Status);

        string code = await AskForCode(guest, owner);
        Assert.Equal(Forbidden, (await guest.PostAsync("/change_user", ("idx", owner.Id))).Status);
        Assert.False(await Enter(bystander, owner, code));
        Assert.True(await Enter(guest, owner, code));
        Assert.Equal(Forbidden, (await bystander.PostAsync("/change_user", ("idx", owner.Id))).Status);

        string secret = (await guest.PostAsync("/change_user", ("idx", owner.Id))).String("member_id");
        Assert.Equal(secret, (await new LightClient(Server.Address, owner.Id, secret).PostAsync("/get_mydata")).String("member_id"));
        Assert.False(await Enter(guest, owner, code));
        Assert.Equal(Forbidden, (await guest.PostAsync("/change_user", ("idx", owner.Id))).Status);
    }

    [Theory]
    [InlineData(4, 599, true)]
    [InlineData(5, 0, false)]
    [InlineData(0, 600, false)]
    public async Task A_code_lasts_five_tries_and_ten_minutes(int wrongTries, int seconds, bool opens)
    {
        var (owner, guest) = (await LinkedPlayer(), await NewPlayer());
        string code = await AskForCode(guest, owner);
        for (int attempt = 0; attempt < wrongTries; attempt++)
            Assert.False(await Enter(guest, owner, "wrong"));
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(opens, await Enter(guest, owner, code));
    }

    /// <remarks>Strangers ask for codes to the owner's address and guess at them; then the owner's new device asks for one.</remarks>
    [Theory]
    [InlineData(true, 0, 0, 1)]
    [InlineData(false, 19, 0, 1)]
    [InlineData(false, 20, 0, 2)]
    [InlineData(true, 20, (14 * 60 + 59) * 60 + 59, 2)]
    [InlineData(false, 20, 15 * 60 * 60, 1)]
    public async Task Nobody_can_use_up_the_owners_codes_and_wrong_ones_count_against_the_account_for_the_day(
        bool flood, int wrongCodes, int secondsAfter, int ownersStatus)
    {
        var (owner, flooder) = (await LinkedPlayer(), await NewPlayer());
        if (flood)
        {
            for (int sent = 0; sent < 10; sent++)
                await AskForCode(flooder, owner);
            Assert.Equal(TooManyRequests, (await flooder.PostAsync("/send_email", ("idx", owner.Id))).Status);
        }

        LightClient[] guessers = [await NewPlayer(), await NewPlayer()];
        for (int guessed = 0, next = 0; guessed < wrongCodes; next++)
        {
            var guesser = guessers[next % guessers.Length];
            string wrong = await AskForCode(guesser, owner) == "000000" ? "111111" : "000000";
            for (int tries = 0; tries < 5 && guessed < wrongCodes; tries++, guessed++)
                Assert.Equal(0, await Check(guesser, owner, wrong));
        }

        Calendar.Advance(TimeSpan.FromSeconds(secondsAfter));
        var device = await NewPlayer();
        Assert.Equal(ownersStatus, await Check(device, owner, await AskForCode(device, owner)));
        Assert.Equal(ownersStatus == 1 ? OK : Forbidden, (await device.PostAsync("/change_user", ("idx", owner.Id))).Status);
    }

    [Fact]
    public async Task Whoever_asks_gets_only_so_many_codes_an_hour()
    {
        var player = await NewPlayer();
        for (int sent = 0; sent < 10; sent++)
            await AskForCode(player, player);
        Assert.Equal(TooManyRequests, (await player.PostAsync("/send_email")).Status);
        Calendar.Advance(TimeSpan.FromHours(1));
        await AskForCode(player, player);
    }

    [Fact]
    public async Task With_a_mail_server_set_the_code_goes_there_and_not_to_the_outbox()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var smtp = new SmtpSettings { Host = "127.0.0.1", Port = ((IPEndPoint)listener.LocalEndpoint).Port, UseTls = false };
        Server.Settings.Change(settings => settings with { Smtp = smtp });

        var heard = TakeMail(listener);
        Assert.Equal(OK, (await (await NewPlayer()).PostAsync("/send_email")).Status);
        Assert.Contains($"RCPT TO:<{Address}>", await heard);
        Assert.Contains(await heard, line => line.StartsWith("Subject: Your Kestrune code: ", StringComparison.Ordinal));
        Assert.Null(Server.Mail.LastCodeFor(Address));
    }

    private static async Task<List<string>> TakeMail(TcpListener listener)
    {
        using var client = await listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        var lines = new List<string>();
        await writer.WriteLineAsync("220 ready");
        for (bool inBody = false; await reader.ReadLineAsync() is { } line; inBody = line == "DATA" || (inBody && line != "."))
        {
            lines.Add(line);
            if (!inBody || line == ".")
                await writer.WriteLineAsync(line == "DATA" ? "354 go on" : "250 ok");
        }
        return lines;
    }

    private static async Task<bool> Enter(LightClient caller, LightClient account, string code, int type = 1) =>
        await Check(caller, account, code, type) == 1;

    private static async Task<int> Check(LightClient caller, LightClient account, string code, int type = 1) =>
        (await caller.PostAsync("/check_code", ("idx", account.Id), ("code", code), ("type", type))).Int("status");

    private async Task<string> AskForCode(LightClient caller, LightClient account)
    {
        Assert.Equal(OK, (await caller.PostAsync("/send_email", ("idx", account.Id))).Status);
        return Server.Mail.LastCodeFor(Address)!;
    }

    private async Task<LightClient> LinkedPlayer()
    {
        var player = await NewPlayer();
        Assert.True(await Enter(player, player, await AskForCode(player, player), type: 0));
        return player;
    }
}
