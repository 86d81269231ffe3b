using System.Text;

namespace Kestrune.Engine;

/// <summary>One line of text that the player edits. A click gives it the keyboard.</summary>
public sealed class TextField : Control
{
    private const int BlinkFrames = 32;

    private string text = "";
    private int caret;
    private long lastEditFrame;

    /// <summary>Raised whenever the text changes, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key. The field keeps the keyboard.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field gives up the keyboard.</summary>
    public event Action<string>? Left;

    public static TextField? Focused { get; private set; }

    /// <summary>Shows the text. It fills a masked parent, in which it is shifted to keep the caret in view.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>A child of the label, anchored to its left edge.</summary>
    public Image? Caret { get; init; }

    /// <summary>The most UTF-16 units that can be typed.</summary>
    public int MaxLength { get; set; } = 200;

    /// <summary>Gives the character to insert for a typed one, or none to refuse it.</summary>
    public Func<char, char?>? Validator { get; set; }

    public string Text
    {
        get => text;
        set => Edit(value, value.Length);
    }

    public void Focus()
    {
        if (Focused == this || !IsRunning)
            return;
        Focused?.Blur();
        Focused = this;
        Edit(text, text.Length);
    }

    public void Blur()
    {
        if (Focused != this)
            return;
        Focused = null;
        Show();
        Left?.Invoke(text);
    }

    internal override void OnAttach()
    {
        base.OnAttach();
        (Label.IsLiteral, Label.Overflows, Label.Align) = (true, true, Align.Left);
        Show();
    }

    internal void Take(List<Keystroke> keystrokes)
    {
        for (var i = 0; i < keystrokes.Count && Focused == this; i++)
            Take(keystrokes[i]);
    }

    protected internal override void OnLateFrame() => Show();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected override void OnClick(PointerEvent pointer)
    {
        Focus();
        var x = Label.Rect.ScreenToLocal(pointer.Position).X - Label.Rect.Area.X;
        caret = 0;
        while (caret < text.Length && PenAt(caret) + PenAt(NextStop) < 2f * x)
            caret = NextStop;
    }

    private int PreviousStop => caret - (caret > 1 && char.IsSurrogatePair(text, caret - 2) ? 2 : Math.Min(caret, 1));

    private int NextStop => caret == text.Length ? caret : caret + (char.IsSurrogatePair(text, caret) ? 2 : 1);

    private void Take(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Text);
                break;
            case Key.Backspace:
                Edit(text[..PreviousStop] + text[caret..], PreviousStop);
                break;
            case Key.Delete:
                Edit(text[..caret] + text[NextStop..], caret);
                break;
            case Key.Left or Key.Right:
                Edit(text, stroke.Key == Key.Left ? PreviousStop : NextStop);
                break;
            case Key.Home or Key.End:
                Edit(text, stroke.Key == Key.Home ? 0 : text.Length);
                break;
            case Key.Enter when Input.IsFresh(Key.Enter):
                Submitted?.Invoke(text);
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    private void Insert(string typed)
    {
        var accepted = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (Rune.IsControl(rune))
                continue;
            var piece = Validator is null ? rune.ToString() : string.Concat(rune.ToString().Select(Validator));
            if (text.Length + accepted.Length + piece.Length > MaxLength)
                break;
            accepted.Append(piece);
        }

        Edit(text.Insert(caret, accepted.ToString()), caret + accepted.Length);
    }

    private void Edit(string newText, int newCaret)
    {
        var changed = newText != text;
        text = newText;
        caret = newCaret;
        lastEditFrame = Clock.Frame;
        if (Node is not null)
            Show();
        if (changed)
            Changed?.Invoke(text);
    }

    private void Show()
    {
        Label.Text = text;
        Placeholder?.Enabled = text.Length == 0;
        var pen = Focused == this ? PenAt(caret) : 0f;
        Label.Rect.AnchoredPosition = new Vector2(MathF.Min(Label.Rect.Width - (Caret?.Rect.Width ?? 0f) - pen, 0f), 0f);
        Caret?.Enabled = Focused == this && (Clock.Frame - lastEditFrame) / BlinkFrames % 2 == 0;
        Caret?.Rect.AnchoredPosition = new Vector2(pen, 0f);
    }

    private float PenAt(int index)
    {
        var pen = 0f;
        foreach (var rune in text.AsSpan(0, index).EnumerateRunes())
            pen += Typography.Metrics.Advance(rune.Value) * Label.FontSize;
        return pen;
    }
}
