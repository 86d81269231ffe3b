namespace Kestrune.Game;

/// <summary>A player's grade as it is worn: an emblem for every four grades, and a star for each grade since.</summary>
public sealed record GradeBadge(Image m_ImgGrade, IReadOnlyList<Image> m_GradeCircle)
{
    private const int GradesPerEmblem = 4;
    private const int LastEmblem = 19;

    public void Show(int medals) => ShowLevel(Grade.LevelOf(medals));

    public void ShowLevel(int level)
    {
        var (emblem, stars) = Math.DivRem(level - 1, GradesPerEmblem);
        m_ImgGrade.Sprite = Catalog.Load<Sprite>($"UiImage/{Math.Min(emblem + 1, LastEmblem)}");
        m_ImgGrade.Node.SetActive(true);
        for (var i = 0; i < m_GradeCircle.Count; i++)
            m_GradeCircle[i].Node.SetActive(i < stars);
    }

    public void Hide() => m_ImgGrade.Node.SetActive(false);
}
