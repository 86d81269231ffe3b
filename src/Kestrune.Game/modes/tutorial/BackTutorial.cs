namespace Kestrune.Game;

/// <summary>The arrows in the tutorial's arena that show where to go next.</summary>
public sealed class BackTutorial : Component
{
    /// <summary>Over the driving zone, the crate, the bush and the opponent.</summary>
    public required Node[] m_arrow;

    public static BackTutorial? Instance { get; private set; }

    /// <summary>The arrow that is shown, if any is.</summary>
    public Node? Shown => Array.Find(m_arrow, static arrow => arrow.IsOn);

    /// <summary>Shows the arrow that belongs to a step, if any does, and no other.</summary>
    public void PointTheWay(TutorialStep step)
    {
        int? shown = step switch
        {
            TutorialStep.Crate or TutorialStep.Gem => 1,
            TutorialStep.Bush => 2,
            TutorialStep.Fight => 3,
            _ => null,
        };
        for (var i = 0; i < m_arrow.Length; i++)
            m_arrow[i].SetActive(i == shown);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => Instance = null;
}
