namespace Kestrune.Game;

// A tank in a bush is invisible to its enemies and half transparent to its own side.
public partial class Tank
{
    private const float HalfHidden = 0.5f;
    private const float HiddenPairDistance = 8f;
    private const float HideSeconds = 0.5f;
    private const float HideBarSeconds = 0.2f;
    private const float RevealSeconds = 1.5f;

    /// <summary>More than opaque, so that a revealed tank stays plain to see for a while before it fades.</summary>
    private const float RevealAlpha = 3f;

    /// <summary>Inside a bush.</summary>
    public bool m_bHide;

    /// <summary>Whether this client's player may see the tank's bar and effects.</summary>
    public bool m_bShowEnergy = true;

    /// <summary>The tank is hidden, or not yet fully back in sight.</summary>
    private bool m_bCheckHide;

    private HideMode m_iHideMode;
    private float m_fAlpha = 1f;
    private float m_fCurAlpha = 1f;
    private float m_fHideTime;
    private float m_fHideLimitTime;
    private float m_fHideEnergyTime;

    private enum HideMode
    {
        Shown,
        Hidden,

        /// <summary>Hidden, but close to the local tank, which is hidden too.</summary>
        Sensed,
    }

    /// <summary>Called by a bush or another hiding place while the tank is in it, and when it leaves.</summary>
    public void SetHide(bool bHide)
    {
        if (!m_bLive)
            return;
        NoteHiding(bHide);
        if (IsPlayers)
            m_skin.Alpha = bHide ? HalfHidden : 1f;
    }

    /// <summary>Called every frame of the hiding fade, for kinds to match their effects to <see cref="m_bShowEnergy"/>.</summary>
    protected virtual void CheckEffetHide()
    {
    }

    /// <summary>Takes up the hiding that a stealth had suspended, without a fade that would give the tank away.</summary>
    protected void ResumeHiding()
    {
        m_bCheckHide = true;
        m_skin.Alpha = m_fCurAlpha = LookFromHere().Alpha;
    }

    private void NoteHiding(bool bHide)
    {
        m_bCheckHide |= bHide != m_bHide;
        m_bHide = bHide;
    }

    /// <summary>Fades another driver's tank toward what the local player may see of it.</summary>
    private void CheckHide2()
    {
        if (!m_bCheckHide || !m_bLive || IsStealthed)
            return;

        var (mode, alpha) = LookFromHere();
        if (mode != m_iHideMode || alpha != m_fAlpha)
        {
            m_iHideMode = mode;
            m_fAlpha = alpha;
            m_bShowEnergy = alpha > 0f;
            BeginFade(HideSeconds, HideBarSeconds);
        }

        m_fHideTime += Clock.FrameSeconds;
        if (m_fHideTime > m_fHideEnergyTime)
        {
            m_Energy.ShowOther(m_bShowEnergy);
            m_siren?.ShowSirenShine(m_bShowEnergy);
        }

        CheckEffetHide();
        m_skin.Alpha = m_fCurAlpha = Maths.Lerp(m_fCurAlpha, m_fAlpha, m_fHideTime / m_fHideLimitTime);
        m_bCheckHide = m_iHideMode != HideMode.Shown || m_fHideTime < m_fHideLimitTime;
    }

    private (HideMode Mode, float Alpha) LookFromHere()
    {
        if (!m_bHide)
            return (HideMode.Shown, 1f);
        if (GameMgr.MyTank is not { m_bLive: true } viewer)
            return (HideMode.Hidden, HalfHidden);
        if (viewer.m_bHide && Vector3.Distance(viewer.Node.Position, Node.Position) < HiddenPairDistance)
            return (HideMode.Sensed, HalfHidden);
        return (HideMode.Hidden, viewer.TankLayer == TankLayer ? HalfHidden : 0f);
    }

    private void BeginFade(float seconds, float barSeconds) =>
        (m_fHideTime, m_fHideLimitTime, m_fHideEnergyTime) = (0f, seconds, barSeconds);

    private void RevealForAMoment()
    {
        if (!m_bLive || !m_bHide || IsStealthed)
            return;
        m_fCurAlpha = RevealAlpha;
        BeginFade(RevealSeconds, RevealSeconds);
        m_Energy.ShowOther(true);
    }

    private void EndHiding()
    {
        m_bHide = false;
        m_bCheckHide = false;
        m_bShowEnergy = true;
        m_iHideMode = HideMode.Shown;
        m_skin.Alpha = m_fCurAlpha = m_fAlpha = 1f;
        m_siren?.ShowSirenShine(true);
    }
}
