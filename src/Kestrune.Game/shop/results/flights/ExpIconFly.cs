namespace Kestrune.Game;

/// <summary>Flies experience into its gauge from where it was earned. Its icons are five for kills, five plain, one for the MVP.</summary>
public sealed class ExpIconFly : IconFly
{
    public const int Icons = MvpIcon + 1;

    private const int FirstPlainIcon = 5;
    private const int MvpIcon = 10;
    private const float PlainDelaySeconds = 2f;
    private const float MvpDelaySeconds = 2.5f;
    private const float KillDelaySeconds = 3f;
    private const float KillStaggerSeconds = 0.05f;
    private const float RingRadius = 30f;

    /// <summary>The middle of the plain icons, and the place of the MVP's.</summary>
    public required UiRect[] m_src;
    public required ResultXP m_resultXP;

    /// <summary>Flies one icon for each point credited. Kills get theirs first, in the outcomes in which they pay at all.</summary>
    public void FlyAll(int exp, int kills, bool isMvp)
    {
        Surround(m_src[0], RingRadius, m_img[FirstPlainIcon..MvpIcon]);
        m_img[MvpIcon].Node.Position = m_src[1].Node.Position;

        var earned = isMvp ? exp - 1 : exp;
        var forKills = Math.Min(kills, earned);
        for (var i = 0; i < earned - forKills; i++)
            Fly(FirstPlainIcon + i, PlainDelaySeconds + StaggerSeconds * i);
        for (var i = 0; i < forKills; i++)
            Fly(i, KillDelaySeconds + KillStaggerSeconds * i);
        if (isMvp)
            Fly(MvpIcon, MvpDelaySeconds);
    }

    private void Fly(int iIndex, float fDelay) => Fly(m_img[iIndex], fDelay, () => m_resultXP.SetExp(1));
}
