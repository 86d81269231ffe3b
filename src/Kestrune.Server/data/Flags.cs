namespace Kestrune.Server;

/// <summary>Operations on the game's packed flag strings: one '0' or '1' for each flag.</summary>
public static class Flags
{
    public static string None(int count) => new('0', count);

    public static string Pack(int count, Func<int, bool> isSet) =>
        string.Concat(Enumerable.Range(0, count).Select(flag => isSet(flag) ? '1' : '0'));

    public static bool Has(this string flags, int flag) => flags[flag] == '1';

    public static string With(this string flags, params IEnumerable<int> added) =>
        Pack(flags.Length, flag => flags.Has(flag) || added.Contains(flag));

    public static string Without(this string flags, params IEnumerable<int> removed) =>
        Pack(flags.Length, flag => flags.Has(flag) && !removed.Contains(flag));

    /// <summary>The flags that are set here and not in <paramref name="known"/>.</summary>
    public static int[] NewOver(this string flags, string known) =>
        [.. Enumerable.Range(0, flags.Length).Where(flag => flags.Has(flag) && !known.Has(flag))];

    public static string Merge(this string flags, string other) => flags.With(other.NewOver(flags));
}
