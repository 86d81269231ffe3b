using System.Buffers;
using System.Globalization;
using System.Text;

namespace Kestrune.Rooms;

/// <summary>Text from another machine cut down to what a person could have typed, for rooms and the server alike.</summary>
public static class PlainText
{
    /// <summary>The combining marks drawn on one letter, over or under it, that any script needs.</summary>
    /// <remarks>
    /// Vietnamese sets two on a vowel, Thai and Lao a vowel and a tone, pointed Hebrew up to four with its accents, and a
    /// Tibetan stack three or four. Spacing marks, such as most vowel signs of Indic scripts, take room of their own and are
    /// not counted, and neither are the joiners between the letters of a cluster.
    /// </remarks>
    public const int MarksOnALetter = 4;

    private const int BlackFlag = 0x1F3F4;
    private const int FirstFlagTag = 0xE0020;
    private const int EndOfTags = 0xE007F;

    /// <summary>
    /// Drops control characters, line and paragraph breaks, halves of broken pairs, private-use and unassigned code points,
    /// the marks that turn or embed the direction of what follows, the characters that show nothing at all, the combining
    /// marks on a letter beyond <see cref="MarksOnALetter"/>, and any joiner that does not stand alone between two
    /// characters. Every script, emoji with their joiners, the tags of a regional flag and a person's spaces stay. Text with
    /// nothing to drop comes back as the same instance.
    /// </summary>
    public static string Clean(string text)
    {
        StringBuilder? kept = null;
        int previous = 0;
        int marks = 0;

        // A joiner waits for the character after it, and goes if none comes.
        (int At, int Length)? joiner = null;
        for (int at = 0; at < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int length);
            var category = Rune.GetUnicodeCategory(rune);
            bool isJoiner = status == OperationStatus.Done && IsJoiner(rune.Value);
            bool isDropped = status != OperationStatus.Done || category switch
            {
                UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
                UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned => true,
                UnicodeCategory.Format when isJoiner => previous == 0 || joiner is not null,
                UnicodeCategory.Format => IsHarmfulFormat(rune.Value, previous),
                UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => ++marks > MarksOnALetter,
                UnicodeCategory.SpacingCombiningMark => false,
                _ => IsBlank(rune.Value),
            };
            if (isDropped)
            {
                kept ??= new StringBuilder(text.Length).Append(text, 0, joiner?.At ?? at);
            }
            else if (isJoiner)
            {
                joiner = (at, length);
            }
            else
            {
                if (joiner is { } waiting)
                    kept?.Append(text, waiting.At, waiting.Length);
                joiner = null;
                kept?.Append(text, at, length);
                previous = rune.Value;
                if (!IsOnALetter(category))
                    marks = 0;
            }
            at += length;
        }
        if (joiner is { } last)
            kept ??= new StringBuilder(text.Length).Append(text, 0, last.At);
        return kept?.ToString() ?? text;
    }

    /// <summary>A name as it is kept, wherever it is typed or received: cleaned and trimmed, and empty if nothing in it would be seen.</summary>
    public static string Name(string text) => Clean(text).Trim() is var name && !ShowsNothing(name) ? name : "";

    /// <summary>
    /// Whether nothing in the text would be read: it holds no letter, digit, punctuation or symbol that draws, other than
    /// the stand-ins for what could not be shown and a notehead with nothing on it.
    /// </summary>
    public static bool ShowsNothing(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            bool draws = Rune.GetUnicodeCategory(rune) switch
            {
                >= UnicodeCategory.UppercaseLetter and <= UnicodeCategory.OtherLetter => true,
                >= UnicodeCategory.DecimalDigitNumber and <= UnicodeCategory.OtherNumber => true,
                >= UnicodeCategory.ConnectorPunctuation and <= UnicodeCategory.OtherSymbol => true,
                _ => false,
            };
            if (draws && !IsBlank(rune.Value) && !SaysNothing(rune.Value))
                return false;
        }
        return true;
    }

    /// <summary>Whether a character goes with the letter before it: a combining mark, or a format character such as a joiner.</summary>
    private static bool IsOnALetter(UnicodeCategory category) => category is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    /// <summary>Letters and symbols that draw nothing, with which a name would look empty.</summary>
    private static bool IsBlank(int value) => value is
        0x115F or 0x1160 or 0x3164 or 0xFFA0 // the fillers of Hangul
        or 0x2800; // the blank of braille

    /// <summary>Symbols that draw but say nothing, which nobody reads as a name.</summary>
    private static bool SaysNothing(int value) => value is
        0xFFFC // the stand-in for an embedded object
        or 0xFFFD // the stand-in for a character that could not be decoded
        or 0x1D159; // the notehead of no shape, which only carries the stems and flags of musical notation

    /// <summary>The joiners of a cluster or an emoji sequence, and of Persian and Indic letters, which mean something only between two.</summary>
    private static bool IsJoiner(int value) => value is 0x200C or 0x200D;

    /// <remarks>The number signs of Arabic stay; the joiners are kept or dropped by their place.</remarks>
    private static bool IsHarmfulFormat(int value, int previous) => value switch
    {
        0x00AD => true, // soft hyphen
        0x061C or 0x200E or 0x200F => true, // marks of direction
        0x200B or (>= 0x2060 and <= 0x2064) or 0xFEFF => true, // spaces of no width, and invisible operators
        0x180E => true, // the vowel separator of Mongolian, which shows nothing
        (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069) => true, // embedding, overriding and isolating directions
        (>= 0x206A and <= 0x206F) => true, // shaping switches
        (>= 0xFFF9 and <= 0xFFFB) => true, // annotations, which hide what they annotate
        (>= 0x1BCA0 and <= 0x1BCA3) => true, // the format controls of shorthand
        (>= 0x1D173 and <= 0x1D17A) => true, // the beams and phrases of musical notation, which show nothing by themselves
        (>= FirstFlagTag and <= EndOfTags) => previous is not (BlackFlag or (>= FirstFlagTag and < EndOfTags)), // a flag's own
        (>= 0xE0000 and <= 0xE007F) => true, // the other tags
        _ => false,
    };
}
