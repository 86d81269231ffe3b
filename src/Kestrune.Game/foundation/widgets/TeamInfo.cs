/*
 * Fades the caption back and forth between two alphas of one colour, driven by the clock.
 */
namespace Kestrune.Game;

/// <summary>The panel of the most valuable player, whose caption pulses.</summary>
public sealed class TeamInfo : Component
{
    private static readonly Color src = Color.FromBytes(182, 224, 151);
    private static readonly Color tar = Color.FromBytes(182, 224, 151, 128);

    public required Label m_txtMvp;
    public required Label m_txtName;
    public required Label m_txtLevel;
    public required Image m_tank;
    public required Image m_tankShadow;
    public float m_fSpeed = 1.5f;

    /// <summary>
    /// At the default speed of 1.5, a pulse there and back takes 2 / 1.5, about 1.33 seconds.
    /// </summary>
    protected override void OnLateFrame() => m_txtMvp.Color = Maths.Lerp(src, tar, Maths.PingPong(Clock.Seconds * m_fSpeed, 1f));
}
