using System.Buffers;
using System.Globalization;
using System.Text;

namespace Kestrune.Rooms;

/// <summary>Text from another machine cut down to what a person could have typed, for rooms and the server alike.</summary>
public static class PlainText
{
    private const int BlackFlag = 0x1F3F4;
    private const int FirstFlagTag = 0xE0020;
    private const int EndOfTags = 0xE007F;

    /// <summary>
    /// Drops control characters, line and paragraph breaks, halves of broken pairs, the marks that turn or embed the direction
    /// of what follows, and the characters that show nothing at all. Every script, emoji with their joiners, the tags of a
    /// regional flag and a person's spaces stay. Text with nothing to drop comes back as the same instance.
    /// </summary>
    public static string Clean(string text)
    {
        StringBuilder? kept = null;
        int previous = 0;
        for (int at = 0; at < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int length);
            if (status != OperationStatus.Done || IsDropped(rune, previous))
            {
                kept ??= new StringBuilder(text.Length).Append(text, 0, at);
            }
            else
            {
                kept?.Append(text, at, length);
                previous = rune.Value;
            }
            at += length;
        }
        return kept?.ToString() ?? text;
    }

    private static bool IsDropped(Rune rune, int previous) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
        UnicodeCategory.Format => IsHarmfulFormat(rune.Value, previous),
        _ => false,
    };

    /// <remarks>The joiners stay, for emoji and for the scripts that need them, and so do the number signs of Arabic.</remarks>
    private static bool IsHarmfulFormat(int value, int previous) => value switch
    {
        0x00AD => true, // soft hyphen
        0x061C or 0x200E or 0x200F => true, // marks of direction
        0x200B or (>= 0x2060 and <= 0x2064) or 0xFEFF => true, // spaces of no width, and invisible operators
        (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069) => true, // embedding, overriding and isolating directions
        (>= 0x206A and <= 0x206F) => true, // shaping switches
        (>= 0xFFF9 and <= 0xFFFB) => true, // annotations, which hide what they annotate
        (>= FirstFlagTag and <= EndOfTags) => previous is not (BlackFlag or (>= FirstFlagTag and < EndOfTags)), // a flag's own
        (>= 0xE0000 and <= 0xE007F) => true, // the other tags
        _ => false,
    };
}
