namespace Kestrune.Server;

/// <summary>
/// How many codes may be mailed and guessed at. Nobody's codes or guesses can stop another player from entering an account:
/// mails to an address are bounded for each home that asks as well as in all, and wrong codes weigh against the account that
/// entered them and its home, never against the account that they were for. Accounts cost nothing, so the home bounds the
/// rest; it is what players on one machine or behind one router share, so its bounds leave room for them all.
/// </summary>
internal static class CodeBounds
{
    private const int HourSeconds = 60 * 60;

    /// <summary>Codes that one account may ask for in an hour, to any addresses.</summary>
    private const int CodesPerAccountHour = 10;

    /// <summary>Codes that one home may have mailed to one address in an hour.</summary>
    private const int CodesPerHomeHour = 3;

    /// <summary>
    /// Codes that one home may have mailed to one address in a day: a share of <see cref="CodesPerAddressDay"/> small enough
    /// that no one home can use up an address's day.
    /// </summary>
    private const int CodesPerHomeDay = 6;

    /// <summary>Codes mailed to one address in a day, whoever asked: the most that its mailbox gets.</summary>
    private const int CodesPerAddressDay = 24;

    /// <summary>Wrong codes that one account may enter in a day, at all accounts together.</summary>
    private const int WrongPerAccountDay = 20;

    /// <summary>Wrong codes that one home may enter in a day, at all accounts together.</summary>
    private const int WrongPerHomeDay = 30;

    /// <summary>Refuses a code to <paramref name="email"/> if it would be one too many.</summary>
    public static void CheckMail(Call call, string email)
    {
        var codes = call.Db.MailCodes;
        codes.Where(code => code.SentAt <= call.Now - Account.SecondsPerDay).ExecuteDelete();
        long hourAgo = call.Now - HourSeconds;
        var toAddress = codes.Where(code => code.Email == email);
        var fromHome = toAddress.Where(code => code.Home == call.Home);
        if (codes.Count(code => code.CallerId == call.AccountId && code.SentAt > hourAgo) >= CodesPerAccountHour
            || fromHome.Count(code => code.SentAt > hourAgo) >= CodesPerHomeHour
            || fromHome.Count() >= CodesPerHomeDay
            || toAddress.Count() >= CodesPerAddressDay)
            throw new Refusal(StatusCodes.Status429TooManyRequests, "Too many codes have been asked for.");
    }

    /// <summary>Whether the caller's account or home has entered a day's wrong codes.</summary>
    public static bool GuessedTooOften(Call call)
    {
        var wrong = call.Db.WrongCodes;
        wrong.Where(guess => guess.At <= call.Now - Account.SecondsPerDay).ExecuteDelete();
        return wrong.Count(guess => guess.GuesserId == call.AccountId) >= WrongPerAccountDay
            || wrong.Count(guess => guess.Home == call.Home) >= WrongPerHomeDay;
    }

    public static void CountWrong(Call call) =>
        call.Db.WrongCodes.Add(new WrongCode { GuesserId = call.AccountId, Home = call.Home, At = call.Now });
}
