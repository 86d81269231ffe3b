namespace Kestrune.Game;

/// <summary>One line of a ranking: place, flag, grade, name, device and score.</summary>
/// <param name="Root">Holds all of them, and is hidden for a blank line.</param>
/// <param name="Medal">Lies behind the place, for the first three.</param>
public sealed record RankBar(Node Root, Image Medal, Label Place, Image Flag, GradeBadge Grade, Label Name, Label Device, Label Score)
{
    private const string Unranked = "-";

    private static readonly Color[] medalColors = [Color.Hex(0xFFC62E), Color.Hex(0xC9D6EE), Color.Hex(0xE08A4A)];

    public void Hide() => Root.SetActive(false);

    /// <param name="withGrade">Only the overall ranking's scores are the medals that make a grade.</param>
    public void Show(RankEntry entry, bool withGrade)
    {
        Root.SetActive(true);
        Place.Text = entry.Place > 0 ? $"{entry.Place}" : Unranked;
        Medal.Enabled = entry.Place >= 1 && entry.Place <= medalColors.Length;
        if (Medal.Enabled)
            Medal.Color = medalColors[entry.Place - 1];

        Flag.Sprite = PlayerMarks.FlagOf(entry.Region) ?? Catalog.Load<Sprite>("flags/unknown");
        if (withGrade)
            Grade.Show(entry.Score);
        else
            Grade.Hide();
        Name.Text = entry.Name;
        Device.Text = PlayerMarks.DeviceName(entry.Device);
        Score.SetNumber(entry.Score);
    }
}
