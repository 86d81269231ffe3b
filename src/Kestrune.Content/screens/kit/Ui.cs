namespace Kestrune.Content;

/// <summary>The words in which screens are written. Each <c>Add</c> makes a child and returns its working part.</summary>
public static partial class Ui
{
    /// <summary>The root of a screen canvas, 1063 by 598 units.</summary>
    public static Node ScreenCanvas(string name, int order = 0) => new Node(name).Add(new Canvas { Order = order }).Node;

    /// <summary>The root of a canvas in the world, on which one canvas unit is <paramref name="worldUnits"/> long.</summary>
    public static Node WorldCanvas(string name, float worldUnits) =>
        new Node(name) { LocalScale = new Vector3(worldUnits) }.Add(new Canvas { Space = CanvasSpace.World }).Node;

    /// <summary>A rectangle without a parent: the root of a row, a card or any other template.</summary>
    public static Node Item(string name, Spot spot) => spot.Place(new Node(name));

    /// <summary>An empty rectangle that groups things.</summary>
    public static Node AddBox(this Node parent, Spot spot, string name = "box") => spot.Place(parent.AddChild(name));

    /// <summary>A sprite stretched over its place; without one, a flat colour.</summary>
    public static Image AddImage(this Node parent, Spot spot, Sprite? sprite, Color? tint = null) =>
        parent.AddBox(spot, "image").Add(new Image { Sprite = sprite, Color = tint ?? Color.White });

    /// <summary>A catalogue sprite fitted into its place; without a path it is hidden until the game gives it a sprite.</summary>
    public static Image AddPicture(this Node parent, Spot spot, string? path = null) => parent.AddBox(spot, path ?? "picture")
        .Add(new Image { Sprite = path is null ? null : Catalog.Load<Sprite>(path), KeepsAspect = true });

    /// <summary>One of the common icons, such as "coin".</summary>
    public static Image AddIcon(this Node parent, Spot spot, string icon) =>
        parent.AddBox(spot, icon).Add(new Image { Sprite = Theme.Icon(icon), KeepsAspect = true });

    /// <summary>A raised sheet that keeps the pointer from what is behind it.</summary>
    public static Node AddPanel(this Node parent, Spot spot, string name = "panel") =>
        parent.AddBox(spot, name).Add(new Image { Sprite = Theme.Panel, BlocksPointer = true }).Node;

    /// <summary>A tile on a panel or in a list, in the theme's blue or in a colour. The game may tint the latter.</summary>
    public static Image AddCard(this Node parent, Spot spot, Color? color = null) =>
        parent.AddImage(spot, color is null ? Theme.Card : Theme.Plate, color);

    /// <summary>A dark hollow in a panel.</summary>
    public static Node AddWell(this Node parent, Spot spot) => parent.AddImage(spot, Theme.Well).Node;

    /// <summary>A label for numbers and for texts that the game writes.</summary>
    public static Label AddLabel(this Node parent, Spot spot, TextStyle style, string text = "") => parent.AddBox(spot, "label")
        .Add(new Label { Text = text, FontSize = style.Size, Color = style.Color, Wraps = style.Wraps, Align = style.Align });

    /// <summary>A label that shows a string-table key in the player's language.</summary>
    public static Label AddText(this Node parent, Spot spot, TextStyle style, string key)
    {
        var label = parent.AddLabel(spot, style);
        label.Node.Name = key;
        label.Node.Add(new ChangeLanguage { m_strKeyCode = key });
        return label;
    }

    /// <summary>A label for a name or a message that came from a player: it is shown literally.</summary>
    public static Label AddPlayerText(this Node parent, Spot spot, TextStyle style)
    {
        var label = parent.AddLabel(spot, style);
        label.IsLiteral = true;
        return label;
    }

    /// <summary>A dark pill with an icon over its left end; returns its number. The pill is the label's parent.</summary>
    public static Label AddCounter(this Node parent, Spot spot, string icon)
    {
        var pill = parent.AddImage(spot, Theme.Pill).Node;
        var height = pill.Rect!.Height;
        pill.AddIcon(At.Left(-12, 0, height + 8, height + 8), icon);
        return pill.AddLabel(At.Fill(height, 0, 8, 0), Theme.Normal, "0");
    }

    /// <summary>A red count on the parent's top right corner; returns its number. The badge is the label's parent.</summary>
    public static Label AddBadge(this Node parent, string text = "") =>
        parent.AddImage(At.TopRight(-8, -8, 28, 28), Theme.Badge).Node.AddLabel(At.Fill(), Theme.Small, text);

    /// <summary>A keyboard key with its name.</summary>
    public static Node AddKeyCap(this Node parent, Spot spot, string name)
    {
        var cap = parent.AddImage(spot, Theme.KeyCap).Node;
        cap.AddLabel(At.Fill(3, 2, 3, 5), Theme.Small.In(Theme.Navy), name).HasOutline = false;
        return cap;
    }

    /// <summary>Switches a node off until the game shows it.</summary>
    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Switches a component's node off until the game shows it.</summary>
    public static T Hidden<T>(this T component) where T : Component
    {
        component.Node.SetActive(false);
        return component;
    }

    /// <summary>Names a component's node, for whoever looks it up.</summary>
    public static T Named<T>(this T component, string name) where T : Component
    {
        component.Node.Name = name;
        return component;
    }
}
