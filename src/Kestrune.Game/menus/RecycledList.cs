namespace Kestrune.Game;

/// <summary>A long list of which only a window of items near the view exists. Its object is the content that is scrolled.</summary>
public abstract class RecycledList : UiComponent
{
    /// <summary>What each item is copied from. It is laid out for the first position.</summary>
    public required Template m_template;
    public required ScrollView m_scroll;

    /// <summary>The distance from one item to the next.</summary>
    public required float m_ScrollHeight;

    /// <summary>How many items exist at once.</summary>
    public required int m_iCardCount;

    private Node?[] m_listItem = [];
    private int m_iOldNum2;

    /// <summary>The items that exist now.</summary>
    protected IEnumerable<T> Live<T>() where T : class => m_listItem.OfType<Node>().Select(item => item.Get<T>());

    /// <summary>Throws all items away and makes room for so many, with a margin after the last.</summary>
    protected void Reset(int count, float margin = 0f)
    {
        for (var index = 0; index < m_listItem.Length; index++)
            Delete(index);
        m_listItem = new Node?[count];

        var length = count * m_ScrollHeight + margin;
        if (m_scroll.IsHorizontal)
            Rect.Width = length;
        else
            Rect.Height = length;
        m_scroll.ScrollTo(0f);
    }

    /// <summary>The position under the view's leading edge, or under a line so far before it.</summary>
    protected int IndexInView(float lead = 0f) => (int)((m_scroll.Offset - lead) / m_ScrollHeight);

    /// <summary>Whether scrolling has reached another position since this was last asked, or is pulling beyond the first.</summary>
    protected bool HasRolledTo(int index)
    {
        var hasRolled = index != m_iOldNum2 || index < 0;
        m_iOldNum2 = index;
        return hasRolled;
    }

    /// <summary>Moves the window as near to a position as the list's ends allow.</summary>
    protected void ShowFrom(int first)
    {
        first = Math.Clamp(first, 0, Math.Max(m_listItem.Length - m_iCardCount, 0));
        for (var index = 0; index < m_listItem.Length; index++)
        {
            if (index < first || index >= first + m_iCardCount)
                Delete(index);
            else
                m_listItem[index] ??= MakeItem(index);
        }
    }

    protected abstract void Fill(Node item, int index);

    private Node MakeItem(int index)
    {
        var item = m_template.Instantiate(Node);
        item.Name = $"{index}";
        item.Rect!.AnchoredPosition += (m_scroll.IsHorizontal ? Vector2.UnitX : -Vector2.UnitY) * m_ScrollHeight * index;
        Fill(item, index);
        return item;
    }

    private void Delete(int index)
    {
        m_listItem[index]?.Destroy();
        m_listItem[index] = null;
    }
}
