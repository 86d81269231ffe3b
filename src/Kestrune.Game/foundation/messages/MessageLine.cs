namespace Kestrune.Game;

/// <summary>What the toast and the notice share: a line of text pops in, stays for a while and fades out in orange.</summary>
public abstract class MessageLine : MyAction
{
    /// <summary>The types of message.</summary>
    public const int Error = 0;
    public const int Information = 1;

    private const float FadeSeconds = 0.5f;

    private static readonly Color orange = Color.FromBytes(255, 131, 0);

    protected static Steps Fade(Label line)
    {
        yield return Wait.For(Over.Seconds(FadeSeconds, t => line.Color = orange.WithAlpha(1f - t)));
        Hide(line);
    }

    protected static void Hide(Label line)
    {
        line.Color = orange.WithAlpha(0f);
        line.HasOutline = false;
    }

    protected void Show(Label line, string text, int type)
    {
        line.Text = text;
        line.HasOutline = true;
        line.Color = type switch
        {
            Error => orange,
            Information => Color.White,
            _ => line.Color,
        };
        PopIn(line.Node);
    }
}
