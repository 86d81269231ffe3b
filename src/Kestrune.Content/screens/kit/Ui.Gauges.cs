namespace Kestrune.Content;

/// <summary>The parts of a bar. Its fill and back bar cover a masked track, so the game may slide, resize or fill them.</summary>
/// <param name="Root">The whole bar.</param>
/// <param name="Back">A pale bar behind the fill, for a value that runs ahead or lags; hidden until something drives it.</param>
/// <param name="Fill">The coloured bar.</param>
/// <param name="Flash">A white cover, clear at rest.</param>
/// <param name="Text">The label over the bar.</param>
public sealed record GaugeParts(Node Root, Image Back, Image Fill, Image Flash, Label Text)
{
    /// <summary>Puts a slider on the bar.</summary>
    public Slider AsSlider() => Root.Add(new Slider { Fill = Fill.Rect });

    /// <summary>Puts the game's sliding gauge on the bar, bound to all its parts.</summary>
    public MySlider AsMySlider() =>
        Root.Add(new MySlider { m_fill = Fill.Rect, m_rectPreGage = ShowBack(), m_WhiteEff = Flash, m_txt = Text });

    /// <summary>Switches the back bar on, slid out to the left, and returns its rectangle.</summary>
    public UiRect ShowBack()
    {
        Back.Node.SetActive(true);
        Back.Rect.AnchoredPosition = new Vector2(-Back.Rect.Width, 0f);
        return Back.Rect;
    }
}

public static partial class Ui
{
    public static GaugeParts AddGauge(this Node parent, Spot spot, Color color)
    {
        var root = parent.AddBox(spot, "gauge");
        var track = root.AddImage(At.Fill(2.5f), null, Theme.Navy.Darker(0.15f)).Named("track").Node;
        track.Add(new Mask());
        var back = track.AddImage(At.Fill(), null, color.Lighter(0.7f)).Named("back").Hidden();
        var fill = track.AddImage(At.Fill(), Theme.GaugeFill, color).Named("fill");
        var flash = track.AddImage(At.Fill(), null, Color.White.WithAlpha(0f)).Named("flash");
        root.AddImage(At.Fill(), Theme.GaugeRim);
        return new GaugeParts(root, back, fill, flash, root.AddLabel(At.Fill(4, -4, 4, -4), Theme.Small));
    }
}
