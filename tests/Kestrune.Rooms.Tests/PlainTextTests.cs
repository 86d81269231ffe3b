using System.Text;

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
        { "❤️‍🔥 🧑🏽‍🚀 🏳️‍🌈 \uFFFD", "❤️‍🔥 🧑🏽‍🚀 🏳️‍🌈 \uFFFD" },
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
        { "\u3164\u115F\u1160\uFFA0\u2800", "" },
        { "A\u180Eb\U0001D173c\U0001D17A\U0001BCA0d\U0001BCA3", "Abcd" },

        // Private-use and unassigned code points, which draw as nothing or as anything a font likes.
        { "a\uE000b\U000F0000c\U0010FFFDd\u0378e\uFFFFf\U000E0080", "abcdef" },
        { "a" + Repeat("\uE000\u0378", 31), "a" },

        // A joiner stays only alone between two characters.
        { "a" + Repeat("\u200D", 31), "a" },
        { "a" + Repeat("\u200C", 31) + "b", "a\u200Cb" },
        { "\u200Da\u200D\u200C\u200Db\u200C", "a\u200Db" },
        { "a\u200D\u0007\u200Db", "a\u200Db" },

        // A letter keeps its first few combining marks, whatever stands between them short of the next letter.
        { "a" + Marks(31), "a" + Marks(4) },
        { "Hi e" + Marks(400) + "!", "Hi e" + Marks(4) + "!" },
        { "a" + Marks(5) + "b" + Marks(5), "a" + Marks(4) + "b" + Marks(4) },
        { "a" + Repeat("\u0301\u200D", 8), "a" + Repeat("\u0301\u200D", 3) + "\u0301" },
        { "\u0915" + Repeat("\u0947\u093F", 6), "\u0915" + Repeat("\u0947\u093F", 4) + Repeat("\u093F", 2) },
    };

    // Real words, with the five languages of the game first: each script keeps all of its marks, composed or not.
    public static TheoryData<string> Words => new(
        "Ready, Ada?", "你好，坦克大战", "안녕하세요 탱크", "ガンダム がんばって パーティー", "¡Señor Muñoz, qué pasó!",
        "Tiếng Việt, người Nghệ An", "क्षत्रिय स्त्रीं हिंदी", "ক্ষমা", "ஸ்ரீ தமிழ்", "ที่นี่ ภาษาไทย", "ເຂົ້າ",
        "လျှော့ ကြိုး", "ស្ត្រី", "בְּרֵאשִׁ֖ית שָּׁ֣", "مُحَمَّد", "བསྒྲུབས ཧཱུྃ", "ą́ ẹ̀", "ᄒᆞᆫ글", "#️⃣ 1️⃣");

    [Theory]
    [MemberData(nameof(Cases), DisableDiscoveryEnumeration = true)]
    public void Drops_only_what_nobody_types(string text, string kept)
    {
        string cleaned = PlainText.Clean(text);
        Assert.Equal(kept, cleaned);
        if (kept == text)
            Assert.Same(text, cleaned);
    }

    [Theory]
    [MemberData(nameof(Words), DisableDiscoveryEnumeration = true)]
    public void Every_script_keeps_its_marks(string word)
    {
        foreach (var form in new[] { word, word.Normalize(NormalizationForm.FormD) })
            Assert.Same(form, PlainText.Clean(form));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(" \u3000\u00A0 ", true)]
    [InlineData("\u0301\u0947\u200D\uFE0F", true)]
    [InlineData("\u3164\u2800 \uFFA0", true)]
    [InlineData("\uFFFC", true)]
    [InlineData("\uFFFD \U0001D159\uFFFC", true)]
    [InlineData("\uFFFDa", false)]
    [InlineData("\U0001D15D", false)]
    [InlineData("\u3164a", false)]
    [InlineData("7", false)]
    [InlineData(".", false)]
    [InlineData("\U0001F600", false)]
    [InlineData("\u0301\u0915", false)]
    public void A_text_shows_nothing_without_a_letter_digit_punctuation_or_symbol_that_is_read(string text, bool showsNothing) =>
        Assert.Equal(showsNothing, PlainText.ShowsNothing(text));

    private static string Marks(int count) =>
        string.Concat(Enumerable.Range(0, count).Select(index => (char)(0x0300 + (index % 0x70))));

    private static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
}
