using System.Security.Cryptography;

namespace Kestrune.Server;

/// <summary>Linking an account to an address, and entering it from another device, by a mailed code.</summary>
internal static class EmailRequests
{
    private const int CodeDigits = 6;
    private const int CodeSeconds = 10 * 60;
    private const int TriesPerCode = 5;

    /// <summary>
    /// The "status" of a code, right or wrong, entered by an account or from a home that has entered too many wrong ones today.
    /// </summary>
    private const int RefusedForToday = 2;

    /// <summary>The "status" of a code that the caller has no live one for: spent, replaced, too old or guessed at too often.</summary>
    private const int NoLiveCode = 3;

    public static readonly Route[] Routes =
    [
        Route.Read("/check_email", Access.Owner, call => OwnersOf(call, call.Form.Email()).Select(idx => new { idx })),
        Route.Write("/send_email", Access.Player, SendCode),
        Route.Write("/check_code", Access.Player, CheckCode),
        Route.Write("/change_user", Access.Player, ChangeUser),
    ];

    private static int[] OwnersOf(Call call, string email) =>
        [.. call.Db.Accounts.Where(account => account.Email == email).Select(account => account.Id)];

    private static IQueryable<MailCode> LiveCodes(Call call) =>
        call.Db.MailCodes.Where(code => code.CallerId == call.AccountId && code.TriesLeft > 0 && code.SentAt > call.Now - CodeSeconds);

    /// <summary>Whether the address is the account's own, or a free one that a guest is linking to itself.</summary>
    private static bool MayProve(Call call, int accountId, string email) =>
        OwnersOf(call, email) is [int owner] ? owner == accountId : accountId == call.AccountId && call.Account.Email == null;

    private static object SendCode(Call call)
    {
        int accountId = call.Form.Id();
        string email = call.Form.Email();
        if (!MayProve(call, accountId, email))
            throw Refusal.Forbidden("That is not the account's address.");

        CodeBounds.CheckMail(call, email);
        LiveCodes(call).ExecuteUpdate(update => update.SetProperty(code => code.TriesLeft, 0));
        string digits = RandomNumberGenerator.GetString("0123456789", CodeDigits);
        call.Db.MailCodes.Add(new MailCode
        {
            CallerId = call.AccountId,
            Home = call.Home,
            AccountId = accountId,
            Email = email,
            Hash = AccountKey.HashOf(digits),
            SentAt = call.Now,
            TriesLeft = TriesPerCode,
        });
        call.AfterCommit = () => call.Server.Mailer.SendCodeAsync(email, digits);
        return Call.Done;
    }

    private static object CheckCode(Call call)
    {
        int accountId = call.Form.Id();
        string email = call.Form.Email();
        string hash = AccountKey.HashOf(call.Form.Text("code", CodeDigits));
        bool linking = call.Form.Number("type", 0, 1) == 0;
        if (linking && accountId != call.AccountId)
            throw Refusal.Forbidden("That is another player's account.");

        if (CodeBounds.GuessedTooOften(call))
            return new { status = RefusedForToday };
        var code = LiveCodes(call).SingleOrDefault(code => code.AccountId == accountId && code.Email == email);
        if (code == null || !MayProve(call, accountId, email))
            return new { status = NoLiveCode };
        if (code.Hash != hash)
        {
            code.TriesLeft--;
            CodeBounds.CountWrong(call);
            return new { status = 0 };
        }

        if (linking)
            call.Account.Email = email;
        else
            code.Confirmed = true;
        return Call.Done;
    }

    private static object ChangeUser(Call call)
    {
        int accountId = call.Form.Id();
        if (accountId != call.AccountId)
        {
            var code = LiveCodes(call).SingleOrDefault(code => code.AccountId == accountId && code.Confirmed)
                ?? throw Refusal.Forbidden("No code has been confirmed for that account.");
            code.TriesLeft = 0;
        }

        var account = call.Db.FindAccount(accountId) ?? throw Refusal.NoSuchPlayer();
        return new { idx = accountId, member_id = call.IssueKey(accountId), e_mail = account.Email ?? AccountRequests.NoEmail };
    }
}
