namespace Kestrune.Game;

/// <summary>The grid of a profile's tanks. Each item is a row of cells.</summary>
public sealed class UserProfile_Scroll : RollingList
{
    public const int Columns = 2;

    public void SetScroll() => RowScroll((OtherUserInfo.iTankCount + Columns - 1) / Columns);

    protected override void Fill(Node item, int index)
    {
        foreach (var (column, cell) in item.FindAllBelow<UserProfile_tank>(includeOff: true).Index())
            cell.SetData(index * Columns + column);
    }
}
