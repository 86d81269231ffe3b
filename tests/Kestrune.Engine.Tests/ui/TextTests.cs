/*
 * Checks text from markup to glyphs, and the editing of a text field. Label tests set the text and
 * size of a box and read the result back from Layout, with Lines turning the glyphs into one
 * string with a bar between lines. Field tests queue typed text and keys in InputFeed and let a
 * frame apply them in order.
 */
namespace Kestrune.Engine.Tests;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// Valid tags vanish, as do a stray closing tag, a tab and a text-direction mark. Unknown
    /// colours, negative sizes and unfinished tags stay visible as plain text.
    /// </summary>
    [Theory]
    [InlineData("a<color=red>b<b>c</b></color><size=30>d</size>", "abcd")]
    [InlineData("1 < 2 > 0 <color=nonsense><size=-1><b", "1 < 2 > 0 <color=nonsense><size=-1><b")]
    [InlineData("</b>a\u202E\tb😀", "ab😀")]
    public void TagsAndControlCharactersAreNotShown(string text, string shown) => Assert.Equal(shown, Lines(MakeLabel(text, 0, 0)));

    [Fact]
    public void StylesNestAndAPlayersTextCannotChangeThem()
    {
        const string hostile = "</color><size=99>";
        var glyphs = MakeLabel($"<color=#00FF00>a<size=40>b</size>{Markup.Escape(hostile)}</color>c", 0, 0).Layout.Glyphs.ToArray();
        // The three extra glyphs are a, b and c, so each character of the escaped text is shown.
        Assert.Equal(hostile.Length + 3, glyphs.Length);
        Assert.All(glyphs[..^1], glyph => Assert.Equal(Color.Green, glyph.Style.Color));
        // The second glyph from the end is the last escaped character: still size 20 and green, so
        // its tags had no effect. The final c is outside the colour tag and has none.
        Assert.Equal((20f, 40f, 20f, null), (glyphs[0].Size, glyphs[1].Size, glyphs[^2].Size, glyphs[^1].Style.Color));

        var literal = MakeLabel(hostile, 0, 0);
        literal.IsLiteral = true;
        Assert.Equal(hostile, Lines(literal));
    }

    [Theory]
    [InlineData("good dogs snooze", "good|dogs|snooze")]
    [InlineData("a\n\nb", "a|b")]
    [InlineData("坦克大战开始了", "坦克大战|开始了")]
    [InlineData("あいうえ。お", "あいう|え。お")]
    [InlineData("탱크 업그레이", "탱크|업그레이")]
    public void LinesBreakWhereTheScriptAllows(string text, string lines)
    {
        // At size 20, a width of 82 holds four full-width characters. In the Japanese case the
        // full stop may not begin a line, so the character before it moves down too. The height is
        // ample, so the size must stay 20.
        var label = MakeLabel(text, 82, 200);
        label.Wraps = true;
        Assert.Equal((lines, 20f), (Lines(label), label.Layout.FontSize));
    }

    [Fact]
    public void TextShrinksToFitAndSaysWhenItCannot()
    {
        var label = MakeLabel("一二三四五六", 100, 24);
        // Six characters at size 20 need 120 units, so the text shrinks until it just fits into
        // 100.
        Assert.InRange(label.TextSize.X, 94f, 100f);
        Assert.False(label.IsClipped);

        label.Rect.Width = 60;
        // At 14, the smallest size, six characters need 84 units and 60 are left, so three and an
        // ellipsis remain.
        Assert.Equal((true, 14f, "一二三…"), (label.IsClipped, label.Layout.FontSize, Lines(label)));

        label.Overflows = true;
        Assert.Equal((false, 120f), (label.IsClipped, label.TextSize.X));
    }

    [Fact]
    public void AFieldEditsWholeCharactersThroughItsValidator()
    {
        var field = MakeField();
        field.MaxLength = 6;
        field.Validator = character => character == ' ' ? null : char.ToUpperInvariant(character);
        List<string> sent = [];
        field.Submitted += sent.Add;
        // The field is not focused yet, so this text must not reach it.
        InputFeed.Type("unheard");
        Click(Middle);

        // The space is refused by the validator and the line break is dropped. A한😀B takes five of
        // the six char units, so the last emoji, which needs two, is left out whole instead of
        // being cut in half.
        InputFeed.Type("a 한\n😀b😀");
        InputFeed.Tap(Key.Enter);
        InputFeed.Tap(Key.Left);
        // With the caret before B, one Backspace removes both halves of the emoji.
        InputFeed.Tap(Key.Backspace);
        InputFeed.Tap(Key.Home);
        InputFeed.Tap(Key.Delete);
        InputFeed.Type("z");
        Step();
        Assert.Equal(["A한😀B"], sent);
        Assert.Equal("Z한B", field.Text);
    }

    [Fact]
    public void AFieldKeepsTheGamesKeysUntilItIsLeft()
    {
        MakeField().Focus();
        InputFeed.SetKey(Key.D, true);
        Step();
        Assert.True(Input.Touches.IsEmpty);

        Click(Vector2.Zero);
        Assert.Null(TextField.Focused);
        // D was never released, so it starts to drive as soon as the field loses focus.
        Assert.Contains(Input.Touches.ToArray(), touch => touch.FingerId == Input.DriveFingerId);
    }

    /// <summary>
    /// Glyphs with the same Y form a line. Spaces at the ends are trimmed and empty lines dropped,
    /// so "a\n\nb" reads a|b.
    /// </summary>
    private static string Lines(Label label) => string.Join('|', label.Layout.Glyphs.ToArray()
        .GroupBy(glyph => glyph.Position.Y)
        .Select(line => string.Concat(line.Select(glyph => char.ConvertFromUtf32(glyph.CodePoint))).Trim())
        .Where(line => line.Length > 0));

    private Label MakeLabel(string text, float width, float height) => Box(Root, width, height).Add(new Label { Text = text });

    private TextField MakeField() => Box(Root, 200, 40).Add(new TextField { Label = MakeLabel("", 200, 40) });
}
