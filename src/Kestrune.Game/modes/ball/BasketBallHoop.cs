namespace Kestrune.Game;

/// <summary>Marks the mouth of a hoop, at which computer drivers throw.</summary>
public sealed class BasketBallHoop : Component
{
    /// <summary>The left side defends this hoop.</summary>
    public required bool m_bLeft;
}
