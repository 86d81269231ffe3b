namespace Kestrune.Engine;

/// <summary>Where a line may break: after spaces and hyphens, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．！？：；）」』】〕…ー・～ゃゅょっぁぃぅぇぉャュョッァィゥェォ,.!?:;)%";
    private const string NeverLast = "（「『【〔(";

    public static bool AllowedBetween(int before, int after)
    {
        if (after == ' ' || IsAmong(after, NeverFirst) || IsAmong(before, NeverLast))
            return false;
        return before == ' ' || (before == '-' && after is not (>= '0' and <= '9')) || IsUnspaced(before) || IsUnspaced(after);
    }

    private static bool IsAmong(int codePoint, string characters) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    /// <remarks>Korean has spaces, and its words are kept whole.</remarks>
    private static bool IsUnspaced(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;
}
