/*
 * Turns the raw strings of a submitted form into checked values for the handlers. Named readers
 * such as the tank kind or the flags add a field name and bounds to a few general ones, which all
 * fetch their text through one private method. Whatever fails there or in a check ends the request
 * with a 400 that names the field, so a handler gets only values within bounds.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>A request's form. Every reader refuses the request unless the field is present once and well formed.</summary>
public sealed partial class Fields(IFormCollection form)
{
    public bool Has(string name) => form.ContainsKey(name);

    /// <summary>
    /// A sign is parsed, but spaces and separators are not; text too large for an int fails like
    /// any other bad value.
    /// </summary>
    public int Number(string name, int min, int max) =>
        int.TryParse(Raw(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : throw Refusal.BadField(name);

    public int Amount(string name) => Number(name, 0, Limits.MaxAmount);

    public int Id(string name = "idx") => Number(name, 0, int.MaxValue);

    /// <summary>
    /// Counted from 1 in the form but from 0 in the server: "1" gives 0.
    /// </summary>
    public int TankKind(string name = "tankType") => Number(name, 1, Limits.TankKinds) - 1;

    public int Level() => Number("level", 1, Limits.MaxTankLevel);

    public int Rank() => Number("rank", 1, Limits.MaxAmount);

    public int Device() => Number("device", 0, Limits.MaxDevice);

    public int[] Wins() => [.. Enumerable.Range(1, Limits.WinCounters).Select(mode => Amount($"mode_{mode}"))];

    /// <summary>
    /// An empty text passes, so a caller that needs content must check for it.
    /// </summary>
    public string Text(string name, int maxLength) => Checked(name, text => text.Length <= maxLength && !text.Any(char.IsControl));

    /// <summary>A name with a control character in it is refused, as any text is; the marks that turn or hide text are dropped.</summary>
    /// <remarks>A name in which nothing would be seen is empty.</remarks>
    public string Nickname() => PlainText.Name(Text("nickname", Limits.NicknameLength));

    public string Region() =>
        Checked("region", text => text.Length <= Limits.RegionLength && text.All(char.IsAsciiLetterOrDigit)).ToUpperInvariant();

    public string Email() => Checked("email", text => text.Length <= Limits.EmailLength && EmailPattern.IsMatch(text)).ToLowerInvariant();

    public string Digits(string name, int length) => Checked(name, text => text.Length == length && text.All(char.IsAsciiDigit));

    public string LadderFlags() => Flags("achive_status", Limits.LadderFlags);

    public string UnlockFlags() => Flags("unlock_tank", Limits.TankKinds);

    public string OfferFlags() => Flags("reward", Limits.OfferFlags);

    public string ModeFlags() => Flags("modereward", Limits.ModeFlags);

    [GeneratedRegex(@"^[\w-]+(\.[\w-]+)*@[\w-]+(\.[\w-]+)+\z")]
    private static partial Regex EmailPattern { get; }

    private string Flags(string name, int count) => Checked(name, text => text.Length == count && text.All(flag => flag is '0' or '1'));

    private string Checked(string name, Func<string, bool> isValid) =>
        Raw(name) is var text && isValid(text) ? text : throw Refusal.BadField(name);

    /// <summary>
    /// The pattern matches exactly one value, so a missing field (none) and a repeated one (two or
    /// more) are both refused.
    /// </summary>
    private string Raw(string name) => form[name] is [{ } text] ? text : throw Refusal.BadField(name);
}
