namespace Kestrune.Game;

/// <summary>Makes the ranking screen's filter button for every kind of tank, and keeps the chosen one marked.</summary>
public sealed class RankMakeTankItem : Component
{
    public required RankingScreen m_screen;
    public required RankTankItem m_total;

    /// <summary>Builds the button of a kind, in its place.</summary>
    public required Func<int, RankTankItem> m_build;

    protected override void OnCreate()
    {
        m_screen.OnClick += m_total.OnClickSelectCard;
        m_total.OnClickSelectCard(RankTable.Overall);
        for (var kind = 0; kind < Global.MAX_TANK; kind++)
        {
            var button = m_build(kind);
            button.Setup(kind);
            m_screen.OnClick += button.OnClickSelectCard;
        }
    }
}
