namespace Kestrune.Game;

/// <summary>The hand with which a tank holds the ball. Its throwing clip ends by putting it away.</summary>
public sealed class BasketHand : Component
{
    public void HideHand()
    {
        if (Node.FindAbove<Tank>() is { m_bTakeBall: false } tank)
            tank.HideHand();
    }
}
