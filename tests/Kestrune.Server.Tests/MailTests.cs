using System.Net;
using System.Net.Sockets;

namespace Kestrune.Server.Tests;

public sealed class MailTests : ServerTest
{
    private const string Address = "light@example.org";

    /// <summary>So many codes and guesses from one address, one after the other, would otherwise be paced.</summary>
    protected override RequestLimits Requests { get; } = new()
    {
        PerAccount = new(1000, 1000, TimeSpan.FromSeconds(1)),
        PerAddress = new(1000, 1000, TimeSpan.FromSeconds(1)),
    };

    /// <summary>On Linux all of 127.0.0.0/8 is loopback, so strangers come from an address of their own.</summary>
    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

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

    /// <remarks>Status 3 says that the code can no longer be used.</remarks>
    [Theory]
    [InlineData(4, 599, 1)]
    [InlineData(5, 0, 3)]
    [InlineData(0, 600, 3)]
    public async Task A_code_lasts_five_tries_and_ten_minutes(int wrongTries, int seconds, int status)
    {
        var (owner, guest) = (await LinkedPlayer(), await NewPlayer());
        string code = await AskForCode(guest, owner);
        for (int attempt = 0; attempt < wrongTries; attempt++)
            Assert.Equal(0, await Check(guest, owner, WrongFor(code)));
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(status, await Check(guest, owner, code));
    }

    /// <remarks>
    /// Strangers at one address ask for codes to the owner's, and guess at them, once an hour for some hours; then the owner's
    /// new device, at another address, asks for one. Only a few of the strangers' mails go out.
    /// </remarks>
    [Theory]
    [InlineData(5, 1, 5, 1, 3)]
    [InlineData(20, 10, 0, 1, 3)]
    [InlineData(1, 3, 0, 24, 6)]
    public async Task Strangers_codes_and_wrong_guesses_never_stop_the_owner(
        int strangers, int codesEach, int wrongEach, int hours, int mails)
    {
        var owner = await LinkedPlayer();
        int mailed = MailsSent();
        for (int hour = 0; hour < hours; hour++, Calendar.Advance(TimeSpan.FromHours(1)))
        {
            for (int stranger = 0; stranger < strangers; stranger++)
            {
                var guesser = await NewPlayer(Flooder);
                for (int sent = 0; sent < codesEach; sent++)
                    await guesser.PostAsync("/send_email", ("idx", owner.Id));
                string wrong = WrongFor(Server.Mail.LastCodeFor(Address)!);
                for (int tries = 0; tries < wrongEach; tries++)
                    Assert.NotEqual(1, await Check(guesser, owner, wrong));
            }
        }

        Assert.Equal(mails, MailsSent() - mailed);
        var device = await NewPlayer(IPAddress.Parse("127.0.0.3"));
        Assert.Equal(1, await Check(device, owner, await AskForCode(device, owner)));
        Assert.Equal(OK, (await device.PostAsync("/change_user", ("idx", owner.Id))).Status);
    }

    /// <remarks>
    /// Two accounts at one address guess wrong at codes to addresses of their own; then each of them, a third account at that
    /// address and one elsewhere enter a right code. Status 2 refuses any code, right or wrong, for the rest of the day.
    /// </remarks>
    [Theory]
    [InlineData(19, 0, 0, 1, 1)]
    [InlineData(20, 0, 0, 2, 1)]
    [InlineData(20, 9, 0, 2, 1)]
    [InlineData(20, 10, 0, 2, 2)]
    [InlineData(20, 10, 24 * 60 * 60 - 1, 2, 2)]
    [InlineData(20, 10, 24 * 60 * 60, 1, 1)]
    public async Task Wrong_codes_weigh_for_a_day_against_the_account_and_the_address_that_entered_them(
        int firstWrong, int secondWrong, int secondsAfter, int firstStatus, int addressStatus)
    {
        var (first, second) = (await NewPlayer(Flooder), await NewPlayer(Flooder));
        Assert.All(await WrongCodes.EnterAsync(first, Server.Mail, firstWrong), status => Assert.Equal(0, status));
        Assert.All(await WrongCodes.EnterAsync(second, Server.Mail, secondWrong), status => Assert.Equal(0, status));
        Calendar.Advance(TimeSpan.FromSeconds(secondsAfter));

        Assert.Equal(firstStatus, await LinkOwnAddress(first));
        Assert.Equal(addressStatus, await LinkOwnAddress(await NewPlayer(Flooder)));
        Assert.Equal(1, await LinkOwnAddress(await NewPlayer(IPAddress.Parse("127.0.0.3"))));
    }

    /// <remarks>
    /// Requests go round the accounts, each at an address of its own or all at one, and ask for codes to free addresses that
    /// they would link, all to one or each to its own; the one after the bound is refused until the bound's time is over.
    /// </remarks>
    [Theory]
    [InlineData(1, false, false, 10, 60 * 60)]
    [InlineData(20, false, true, 3, 60 * 60)]
    [InlineData(30, true, true, 24, 24 * 60 * 60)]
    public async Task Codes_are_bounded_for_each_account_for_each_address_to_one_address_and_for_each_address_in_all(
        int accounts, bool eachAtItsOwn, bool toOneAddress, int bound, int seconds)
    {
        var players = new List<LightClient>();
        for (int player = 0; player < accounts; player++)
            players.Add(await NewPlayer(eachAtItsOwn ? IPAddress.Parse($"127.0.1.{player + 1}") : Flooder));

        for (int asked = 0; asked <= bound; asked++)
        {
            var status = (await players[asked % accounts].PostAsync("/send_email", ("email", toOneAddress ? Address : $"{asked}.{Address}"))).Status;
            Assert.Equal(asked < bound ? OK : TooManyRequests, status);
        }

        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(OK, (await players[bound % accounts].PostAsync("/send_email", ("email", Address))).Status);
        Assert.Equal(bound + 1, MailsSent());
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

    private static async Task<int> Check(LightClient caller, LightClient account, string code, int type = 1, string email = Address) =>
        (await caller.PostAsync("/check_code", ("idx", account.Id), ("code", code), ("type", type), ("email", email))).Int("status");

    /// <summary>The status of the right code to link a new address of the caller's own.</summary>
    private async Task<int> LinkOwnAddress(LightClient caller)
    {
        string address = $"own.{caller.Id}.{Address}";
        Assert.Equal(OK, (await caller.PostAsync("/send_email", ("email", address))).Status);
        return await Check(caller, caller, Server.Mail.LastCodeFor(address)!, type: 0, address);
    }

    private static string WrongFor(string code) => code == "000000" ? "111111" : "000000";

    private int MailsSent() => Directory.GetFiles(Path.Combine(Folder, "outbox"), "*.eml").Length;

    private async Task<LightClient> NewPlayer(IPAddress from) => await NewPlayer() with { From = from };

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
