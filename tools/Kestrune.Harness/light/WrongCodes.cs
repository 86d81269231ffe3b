using Kestrune.Server;

namespace Kestrune.Harness;

/// <summary>A player who guesses at codes that it cannot read, mailed to addresses that it would link to its own account.</summary>
public static class WrongCodes
{
    /// <summary>Asks for a code to a new address for each five, enters wrong ones, and gives what each entry was answered.</summary>
    /// <param name="mail">Tells the code, so that no guess is right by chance.</param>
    public static async Task<int[]> EnterAsync(LightClient player, Mailer mail, int count, string address = "guess@example.org")
    {
        var statuses = new int[count];
        for (int guessed = 0; guessed < count; guessed++)
        {
            string own = $"{guessed / 5}.{player.Id}.{address}";
            if (guessed % 5 == 0)
                await player.PostAsync("/send_email", ("email", own));
            string wrong = mail.LastCodeFor(own) == "000000" ? "111111" : "000000";
            statuses[guessed] = (await player.PostAsync("/check_code", ("code", wrong), ("type", 0), ("email", own))).Int("status");
        }

        return statuses;
    }
}
