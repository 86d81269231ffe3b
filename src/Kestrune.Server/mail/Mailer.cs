/*
 * Builds a plain-text letter around a code and either delivers it over SMTP or stores it as an
 * .eml file, depending on whether a host is set. SendCodeAsync makes that choice once per letter,
 * and an SMTP failure reaches its caller without falling back to the outbox. LastCodeFor reads
 * codes back from the stored files alone, so it relies on their names and subjects keeping the
 * form written here.
 */
using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Kestrune.Server;

/// <summary>Sends codes by SMTP when the operator has named a mail server, and otherwise leaves them in the outbox folder.</summary>
public sealed class Mailer
{
    /// <summary>
    /// LastCodeFor cuts this many characters off a stored subject to get the code, so letters
    /// written under another prefix would be misread.
    /// </summary>
    private const string SubjectPrefix = "Your Kestrune code: ";
    private const int ImplicitTlsPort = 465;
    private const int TimeoutMs = 15_000;

    private readonly DataFolder folder;
    private readonly SettingsFile settings;
    private readonly Action<string> log;

    internal Mailer(DataFolder folder, SettingsFile settings, Action<string> log)
    {
        this.folder = folder;
        this.settings = settings;
        this.log = log;
    }

    /// <summary>The code in the newest letter that the outbox holds for an address.</summary>
    public string? LastCodeFor(string address) => Directory.GetFiles(folder.Outbox, "*.eml")
        .OrderDescending(StringComparer.Ordinal)
        .Select(path => MimeMessage.Load(path))
        .FirstOrDefault(letter => letter.To.Mailboxes.Any(to => to.Address.Equals(address, StringComparison.OrdinalIgnoreCase)))
        ?.Subject?[SubjectPrefix.Length..];

    internal async Task SendCodeAsync(string address, string code)
    {
        var smtp = settings.Current.Smtp;
        using var letter = new MimeMessage();
        letter.From.Add(new MailboxAddress("Kestrune", smtp.From));
        letter.To.Add(new MailboxAddress("", address));
        letter.Subject = SubjectPrefix + code;
        letter.Body = new TextPart("plain")
        {
            Text = $"Enter {code} in Kestrune within ten minutes.\n\nIf you did not ask for a code, ignore this mail.\n",
        };

        if (smtp.Host.Length > 0)
            await SendAsync(letter, smtp);
        else
            await LeaveInOutboxAsync(letter);
    }

    private static async Task SendAsync(MimeMessage letter, SmtpSettings smtp)
    {
        // With TLS on, port 465 encrypts from the first byte; another port, such as 587, connects
        // in plain text and must upgrade through STARTTLS, or the connection fails.
        var security = (smtp.UseTls, smtp.Port) switch
        {
            (false, _) => SecureSocketOptions.None,
            (true, ImplicitTlsPort) => SecureSocketOptions.SslOnConnect,
            _ => SecureSocketOptions.StartTls,
        };
        using var client = new SmtpClient { Timeout = TimeoutMs };
        await client.ConnectAsync(smtp.Host, smtp.Port, security);
        if (smtp.User.Length > 0)
            await client.AuthenticateAsync(smtp.User, smtp.Password);
        await client.SendAsync(letter);
        await client.DisconnectAsync(quit: true);
    }

    private async Task LeaveInOutboxAsync(MimeMessage letter)
    {
        // Fixed-width UTC parts, largest unit first, make descending name order newest first,
        // which LastCodeFor depends on.
        string path = Path.Combine(folder.Outbox, $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fffffff}.eml");
        using var text = new MemoryStream();
        await letter.WriteToAsync(text);
        DataFolder.WritePrivately(path, text.ToArray());
        log($"No mail server is set, so a mail was left in {path}");
    }
}
