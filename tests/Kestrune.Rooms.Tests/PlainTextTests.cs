namespace Kestrune.Rooms.Tests;

public sealed class PlainTextTests
{
    public static TheoryData<string, string> Cases => new()
    {
        // What a person types stays, in any script, with emoji sequences and the spaces of any language.
        { "Ada, ready? 3 vs 3!", "Ada, ready? 3 vs 3!" },
        { "안녕 你好 こんにちは مرحبا שלום नमस्ते", "안녕 你好 こんにちは مرحبا שלום नमस्ते" },
        { "می\u200Cخواهم क\u094D\u200Dष", "می\u200Cخواهم क\u094D\u200Dष" },
        { "👩‍👩‍👧 ❤️ 👍🏽 🇰🇷 🏴󠁧󠁢󠁳󠁣󠁴󠁿", "👩‍👩‍👧 ❤️ 👍🏽 🇰🇷 🏴󠁧󠁢󠁳󠁣󠁴󠁿" },
        { "  a\u00A0b\u3000c  ", "  a\u00A0b\u3000c  " },

        // Controls and breaks of every kind go, and so do broken halves of a pair.
        { "a\tb\nc\r\0d\u0007\u001B[2J\u007F\u0085e", "abcd[2Je" },
        { "one\u2028two\u2029three", "onetwothree" },
        { "x\uD800y\uDC00z\uDBFF", "xyz" },

        // Marks that turn text round, and characters that show nothing.
        { "\u202Egnp.exe", "gnp.exe" },
        { "\u2066a\u2069 \u202Bb\u202C \u200Fc\u200E \u061Cd", "a b c d" },
        { "Ad\u00ADmin\u200B\u2060\uFEFF\u2062", "Admin" },
        { "\uFFF9seen\uFFFAhidden\uFFFB", "seenhidden" },
        { "tag\U000E0041\U000E0001ged\U000E007F", "tagged" },
    };

    [Theory]
    [MemberData(nameof(Cases), DisableDiscoveryEnumeration = true)]
    public void Drops_only_what_nobody_types(string text, string kept)
    {
        string cleaned = PlainText.Clean(text);
        Assert.Equal(kept, cleaned);
        if (kept == text)
            Assert.Same(text, cleaned);
    }
}
