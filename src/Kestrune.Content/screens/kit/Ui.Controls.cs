namespace Kestrune.Content;

public static partial class Ui
{
    /// <summary>A row of tabs of which the first is chosen. Each toggle's <c>Mark</c> is its lit face.</summary>
    public static Toggle[] AddTabs(this Node parent, Spot spot, Action<int>? onChosen, params string[] keys)
    {
        var row = parent.AddBox(spot, "tabs");
        row.Add(new ToggleGroup());
        var tabs = keys.Zip(At.Fill().Columns(keys.Length), (key, cell) => row.AddTab(cell, key)).ToArray();
        tabs[0].SetQuietly(true);
        foreach (var (index, tab) in tabs.Index())
        {
            tab.Changed += isOn =>
            {
                if (isOn)
                    onChosen?.Invoke(index);
            };
        }

        return tabs;
    }

    /// <summary>One tab, for a <see cref="ToggleGroup"/> that is laid out by hand.</summary>
    public static Toggle AddTab(this Node parent, Spot spot, string key)
    {
        var face = parent.AddImage(spot, Theme.ButtonFace(Theme.Steel)).Named(key);
        var tab = face.Node.Add(new Toggle { Mark = face.Node.AddImage(At.Fill(), Theme.ButtonFace(Theme.Blue)).Node });
        var caption = face.Node.AddText(At.Fill(10, 2, 10, Theme.ButtonLip + 2), Theme.Normal, key);
        face.Node.Add(new ButtonLook { Control = tab, Face = face, Content = caption.Node });
        return tab;
    }

    /// <summary>A line to type in, with a string-table hint while it is empty.</summary>
    public static TextField AddTextField(this Node parent, Spot spot, string? hintKey, int maxLength)
    {
        var node = parent.AddImage(spot, Theme.Rounded, Theme.Ink).Named("text field").Node;
        node.AddImage(At.Fill(2.5f), Theme.Rounded, Theme.Mist);
        node.AddImage(At.Fill(2.5f, 6, 2.5f, 2.5f), Theme.Rounded);
        var window = node.AddBox(At.Fill(14, 4, 14, 2), "window");
        window.Add(new Mask());

        var style = Theme.Normal.Left.In(Theme.Navy) with { Size = Math.Clamp(node.Rect!.Height * CaptionShareOfHeight, 16f, 28f) };
        var hint = hintKey is null ? null : window.AddText(At.Fill(), style.In(Theme.Mist.Darker(0.25f)), hintKey);
        var label = window.AddLabel(At.Fill(), style);
        hint?.HasOutline = false;
        label.HasOutline = false;
        var caret = label.Node.AddImage(At.Left(0, 0, 2, style.Size + 4) with { Pivot = Align.Left }, null, Theme.Blue);
        return node.Add(new TextField { Label = label, Placeholder = hint, Caret = caret, MaxLength = maxLength });
    }

    /// <summary>A scrolling list, with a string-table text for when it has no rows.</summary>
    /// <remarks>
    /// The content's origin is its top left corner, and it rests at local position zero. Set its height (its width, if horizontal);
    /// across, it is as large as the view.
    /// </remarks>
    public static ScrollView AddList(this Node parent, Spot spot, (string Icon, string Key)? whenEmpty = null, bool horizontal = false)
    {
        var view = parent.AddBox(spot with { Pivot = Align.TopLeft }, "list");
        view.Add(new Mask());
        var content = view.AddBox((horizontal ? At.LeftColumn(0, 0) : At.TopRow(0, 0)) with { Pivot = Align.TopLeft }, "content");
        var list = view.Add(new ScrollView { Content = content.Rect!, IsHorizontal = horizontal });

        var empty = whenEmpty is var (icon, key) ? view.AddEmptyNote(icon, key) : null;
        var thumb = view.AddImage(horizontal ? At.BottomRow(0, 5) : At.RightColumn(0, 5), Theme.Capsule, Theme.Mist.WithAlpha(0.55f));
        view.Add(new ListLook { List = list, Thumb = thumb, EmptyNote = empty });
        return list;
    }

    /// <summary>An icon over the reason why a list is empty, in the parent's middle.</summary>
    public static Node AddEmptyNote(this Node parent, string icon, string key)
    {
        var note = parent.AddBox(At.Center(0, -16, MathF.Min(parent.Rect!.Width - 48, 480), 184), "empty");
        note.AddIcon(At.Top(0, 0, 88, 88), icon);
        note.AddText(At.BottomRow(0, 80), Theme.Body.In(Theme.Mist) with { Align = Align.Top }, key);
        return note;
    }
}
