namespace Kestrune.Content;

// The marks that stand beside a player's name.
public static partial class Ui
{
    private const int GradeStars = 3;

    /// <summary>A grade's emblem in a square place, with three sockets for stars along its foot.</summary>
    public static GradeBadge AddGradeBadge(this Node parent, Spot spot)
    {
        var emblem = parent.AddPicture(spot, "UiImage/1").Named("grade");
        var size = MathF.Max(emblem.Rect.Height * 5f / 24f, 11f);
        var stars = At.Bottom(0, -size / 10f, size * GradeStars, size).Columns(GradeStars, 0).Select(cell =>
        {
            emblem.Node.AddImage(cell, Theme.Disc, Theme.Ink).Node.AddImage(At.Fill(size * 0.15f), Theme.Disc, Theme.Steel.Darker(0.2f));
            return emblem.Node.AddIcon(cell, "star");
        });
        return new GradeBadge(emblem, [.. stars]);
    }
}
