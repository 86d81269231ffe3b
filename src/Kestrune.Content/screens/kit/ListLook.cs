/*
 * Derives the scroll thumb and the empty note from the list's current state in each late frame, so
 * nothing has to notify it of changes.
 */
namespace Kestrune.Content;

/// <summary>Shows where a list is scrolled to, and says why it is empty while it has no rows.</summary>
public sealed class ListLook : Component
{
    public required ScrollView List { get; init; }

    public required Image Thumb { get; init; }

    public Node? EmptyNote { get; init; }

    protected override void OnLateFrame()
    {
        EmptyNote?.SetActive(!HasRows());
        Thumb.Enabled = List.Range > 1f && HasRows();
        if (!Thumb.Enabled)
            return;

        // Range is the part beyond the view. With a view of 400, a range of 600 and an offset of
        // 100, the thumb covers 0.1 to 0.5, or anchors 0.5 to 0.9 when vertical, as y runs upward.
        var length = List.Range + List.ViewLength;
        var (start, end) = (Maths.Clamp01(List.Offset / length), Maths.Clamp01((List.Offset + List.ViewLength) / length));
        Thumb.Rect.AnchorMin = List.IsHorizontal ? new Vector2(start, 0f) : new Vector2(1f, 1f - end);
        Thumb.Rect.AnchorMax = List.IsHorizontal ? new Vector2(end, 0f) : new Vector2(1f, 1f - start);
    }

    private bool HasRows()
    {
        // Rows that are switched off do not count.
        var rows = List.Content.Node.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].IsOn)
                return true;
        }

        return false;
    }
}
