namespace Kestrune.Game;

/// <summary>The mode menu: marks the chosen mode among its cards, and asks for today's bonus mode each time it opens.</summary>
public sealed class ModeMgr : Component
{
    public required IReadOnlyList<ModeLock> m_btn;

    /// <summary>The frame of a card, and that of the chosen one.</summary>
    public required Sprite m_spr;
    public required Sprite m_sprDisable;
    public required ModeRewaardPos m_ModeRewardPos;

    protected override void OnEnable()
    {
        m_ModeRewardPos.GetRewardInfo();
        foreach (var card in m_btn)
        {
            var isChosen = card.m_iIndex == GameInfo.current.iGameMode;
            card.m_imgBack.Sprite = isChosen ? m_sprDisable : m_spr;
            card.ShowLabel(isChosen);
        }
    }
}
