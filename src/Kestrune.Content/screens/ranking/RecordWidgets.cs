namespace Kestrune.Content;

/// <summary>The small parts that the rankings and the profile share.</summary>
internal static class RecordWidgets
{
    /// <summary>A named number of medals in a hollow; returns the number.</summary>
    public static Label AddMedalCount(this Node parent, Spot spot, string key)
    {
        var well = parent.AddWell(spot);
        well.AddText(At.Fill(12, 2, 124, 2), Theme.Normal.Left.In(Theme.Mist), key);
        well.AddIcon(At.Right(6, 0, 38, 38), "medal");
        return well.AddLabel(At.RightColumn(46, 76), Theme.Heading.Right.In(Theme.Yellow));
    }

    /// <summary>Puts the game's rows on a list's content, and lets them follow its scrolling.</summary>
    public static T Recycling<T>(this ScrollView list, Func<ScrollView, T> make) where T : RollingList
    {
        var rows = list.Content.Node.Add(make(list));
        list.Scrolled += rows.Change;
        return rows;
    }
}
