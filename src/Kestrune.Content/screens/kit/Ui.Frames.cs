namespace Kestrune.Content;

/// <summary>The parts of a popup or a full screen.</summary>
/// <param name="Root">Covers the parent; switch this on and off, and put the game's component here.</param>
/// <param name="Panel">A popup's sheet, or a screen's title bar.</param>
/// <param name="Body">The free room for the contents, inside the margins.</param>
/// <param name="Title">The heading.</param>
/// <param name="Close">The close or back button; it is hidden when it was given nothing to do.</param>
public sealed record Frame(Node Root, Node Panel, Node Body, Label Title, Button Close);

public static partial class Ui
{
    // Popups pop in from scale zero; a dimmer this large still covers the screen while they do.
    private const float DimmerOverhang = 20_000f;

    /// <summary>A centred sheet over a dimmer. Without a key, the game writes the title.</summary>
    /// <remarks>The body is 48 units narrower and 96 lower than the sheet.</remarks>
    public static Frame AddPopup(this Node parent, string name, float width, float height, string? titleKey, Action? onClose = null)
    {
        var root = parent.AddBox(At.Fill(), name);
        root.AddDimmer();
        var panel = root.AddPanel(At.Center(0, 0, width, height));
        var bar = panel.AddImage(At.TopRow(0, Theme.PopupTitleHeight), Theme.PopupTitle).Node;
        var title = bar.AddHeading(At.Fill(56, 4, 56, 6), Theme.Title with { Size = 28f }, titleKey);
        var body = panel.AddBox(At.Fill(24, Theme.PopupTitleHeight + 16, 24, 24), "body");
        var close = panel.AddIconButton(At.TopRight(-12, -12, 52, 52), Theme.Red, "close", onClose);
        close.Node.SetActive(onClose is not null);
        return new Frame(root, panel, body, title, close);
    }

    /// <summary>A full screen under a title bar with a back button. Without the backdrop, the world shows behind it.</summary>
    /// <remarks>The body is 1031 by 502 units.</remarks>
    public static Frame AddScreen(this Node parent, string name, string? titleKey, Action? onBack, bool backdrop = true)
    {
        var root = parent.AddBox(At.Fill(), name);
        if (backdrop)
            root.AddImage(At.Fill(), Theme.Backdrop).BlocksPointer = true;
        var body = root.AddBox(At.Fill(16, Theme.TitleBarHeight + 16, 16, 16), "body");
        var bar = root.AddImage(At.TopRow(0, Theme.TitleBarHeight), Theme.TitleBar).Named("title bar").Node;
        var title = bar.AddHeading(At.Left(onBack is null ? 24 : 104, 2, 400, 48), Theme.Title.Left, titleKey);
        var back = bar.AddIconButton(At.Left(16, 2, 72, 48), Theme.Blue, "back", onBack);
        back.Node.SetActive(onBack is not null);
        return new Frame(root, bar, body, title, back);
    }

    /// <summary>Darkens the whole screen and keeps the pointer from all that is behind.</summary>
    public static Image AddDimmer(this Node parent) =>
        parent.AddBox(At.Fill(-DimmerOverhang), "dimmer").Add(new Image { Color = Theme.Dimmer, BlocksPointer = true });

    private static Label AddHeading(this Node parent, Spot spot, TextStyle style, string? key) =>
        key is null ? parent.AddLabel(spot, style) : parent.AddText(spot, style, key);
}
