namespace Kestrune.Content;

/// <summary>Keeps the image on its object behind a line of text, as wide and as opaque as that is.</summary>
public sealed class RibbonLook : UiComponent
{
    private const float Padding = 48f;

    public required Label Line { get; init; }

    protected override void OnLateFrame()
    {
        var ribbon = Node.Get<Image>();
        ribbon.Alpha = Line.Alpha;
        ribbon.Enabled = Line.Alpha > 0f && Line.Text != "";
        if (!ribbon.Enabled)
            return;

        Rect.Width = Line.TextSize.X + Padding;
        (Rect.AnchoredPosition, Node.LocalScale) = (Line.Rect.AnchoredPosition, Line.Node.LocalScale);
    }
}
