namespace Kestrune.Game;

/// <summary>The first form's list of tank cards, which holds the first fourteen kinds.</summary>
public sealed class RankCardTankScroll : CardTankScroll
{
    private const int Rows = 7;

    protected override void OnEnable() => RowScroll(Rows);
}
