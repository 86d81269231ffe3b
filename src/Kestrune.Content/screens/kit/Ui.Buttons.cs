namespace Kestrune.Content;

public static partial class Ui
{
    private const float CaptionShareOfHeight = 0.44f;

    extension(Button button)
    {
        /// <summary>What rides on the button's face and sinks with it. Add further labels and icons here.</summary>
        public Node Content => button.Node.Get<ButtonLook>().Content;

        /// <summary>The button's first label.</summary>
        public Label Caption => button.Node.FindBelow<Label>(includeOff: true)!;
    }

    /// <summary>A button with a string-table caption, and perhaps an icon before it.</summary>
    /// <remarks>Yellow is for a screen's one main action, blue for the rest, green to claim, red to leave or refuse.</remarks>
    public static Button AddButton(this Node parent, Spot spot, Color color, string key, Action? onClick = null, string? icon = null)
    {
        var button = parent.AddBlankButton(spot, color, onClick).Named(key);
        var height = button.Rect.Height;
        var iconSize = icon is null ? 0f : MathF.Min(height - 20f, 56f);
        if (icon is not null)
            button.Content.AddIcon(At.Left(12, 0, iconSize, iconSize), icon);
        var style = Theme.Normal with { Size = Math.Clamp(MathF.Round(height * CaptionShareOfHeight), 16f, 40f), Wraps = height >= 56f };
        button.Content.AddText(At.Fill(12 + iconSize, 2, 12, 2), style, key);
        return button;
    }

    public static Button AddIconButton(this Node parent, Spot spot, Color color, string icon, Action? onClick = null)
    {
        var button = parent.AddBlankButton(spot, color, onClick).Named(icon);
        button.Content.AddIcon(At.Fill(button.Rect.Height / 9f), icon);
        return button;
    }

    /// <summary>A button with a large icon over a small caption, as in the hub's menu.</summary>
    public static Button AddTileButton(this Node parent, Spot spot, Color color, string icon, string key, Action? onClick = null)
    {
        var button = parent.AddBlankButton(spot, color, onClick).Named(key);
        button.Content.AddIcon(At.Fill(4, 4, 4, 20), icon);
        button.Content.AddText(At.BottomRow(2, 20, margin: 5), Theme.Small, key);
        return button;
    }

    /// <summary>A button whose <c>Content</c> is the caller's to fill.</summary>
    public static Button AddBlankButton(this Node parent, Spot spot, Color color, Action? onClick = null)
    {
        var face = parent.AddImage(spot, Theme.ButtonFace(color)).Named("button");
        return Pressable(face.Node, face, At.Fill(0, 0, 0, Theme.ButtonLip), onClick);
    }

    /// <summary>Makes a card or a picture a button that brightens under the pointer.</summary>
    public static Button AsButton(this Image face, Action? onClick = null) => Pressable(face.Node, face, At.Fill(), onClick);

    /// <summary>Leaves out the click sound, for a button whose action plays its own.</summary>
    public static Button Silent(this Button button)
    {
        button.Node.Get<ButtonClick>().bNoSound = true;
        return button;
    }

    /// <summary>Keeps a blank button shiny although the game tints its face.</summary>
    public static Button Glossy(this Button button)
    {
        button.Content.AddImage(At.Fill(), Theme.Gloss);
        return button;
    }

    /// <summary>Lets a key press the button, and shows that key under it.</summary>
    public static Button WithKey(this Button button, Key key)
    {
        button.Shortcut = key;
        button.Node.AddKeyCap(At.Bottom(0, -16, key == Key.Space ? 64 : 28, 28), key.ToString());
        return button;
    }

    private static Button Pressable(Node node, Image face, Spot content, Action? onClick)
    {
        var button = node.Add(new Button());
        node.Add(new ButtonLook { Control = button, Face = face, Content = node.AddBox(content, "content") });
        node.Add(new ButtonClick());
        if (onClick is not null)
            button.Clicked += onClick;
        return button;
    }
}
