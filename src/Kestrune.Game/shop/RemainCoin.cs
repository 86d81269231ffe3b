namespace Kestrune.Game;

/// <summary>Marks a mode's button while that mode's daily coins are still to be won. It shows its icon, never a number.</summary>
public sealed class RemainCoin : Component
{
    /// <summary>See <see cref="GameMode"/>.</summary>
    public required int m_iIndex;

    public bool IsWaiting => TodayModeReward.current.GetCoin(m_iIndex) > 0;
}
