namespace Kestrune.Game;

// The error line, the glow of a tank that is ready for its upgrade, and the flash and count-up that follow one.
public sealed partial class TankSelectInfo
{
    private const float ErrorFadeSeconds = 0.2f;
    private const float ErrorSeconds = 0.7f;
    private const float BrightestShine = 0.7f;
    private const float FlashOpacity = 0.8f;
    private const float FlashFadeSeconds = 0.1f;
    private const float FlashHoldSeconds = 0.02f;
    private const float CountSeconds = 1f;

    public void ShowError(string strError)
    {
        SndUI.PlaySnd(SNDUI.ERROR);
        (m_txtError.Text, m_txtError.Alpha) = (strError, 0f);
        FadeTo(m_txtError.Node, 1f, ErrorFadeSeconds);
        FadeTo(m_txtError.Node, 0f, ErrorFadeSeconds, fDelay: ErrorSeconds);
    }

    /// <summary>Frees the upgrade button and gives it the face that the gauge calls for. It glows only if the coins suffice too.</summary>
    private void ShowReadiness()
    {
        var isReady = Shown.bUnlock && !IsTopLevel && m_gage.IsFull;
        m_btnUpgrade.IsInteractable = true;
        m_btnUpgrade.Image.Sprite = isReady ? m_sprUpgrade : m_sprUpgradeOrigin;
        Stop(nameof(TimeEffGage));
        TintUpgrade(0f);
        if (isReady && Coins >= UpgradePrice)
            Run(TimeEffGage());
    }

    private Steps TimeEffGage()
    {
        m_gage.Glow();
        while (m_gage.IsFull)
        {
            TintUpgrade(Pulse.Swing);
            yield return Wait.Frame;
        }
    }

    private void TintUpgrade(float swing)
    {
        m_imgCoinShine.Alpha = BrightestShine * swing;
        m_btnUpgrade.Image.Color = m_txtUpgrade.Color = Maths.Lerp(Color.White, Color.Red, swing);
    }

    /// <summary>Flashes, then runs the gauge up to what is left for the new level while the stats count up.</summary>
    private Steps TimeGage()
    {
        m_btnUpgrade.IsInteractable = false;
        yield return Wait.For(Over.Seconds(FlashFadeSeconds, t => m_imgWhite.Alpha = FlashOpacity * t));
        yield return Wait.Seconds(FlashHoldSeconds);
        yield return Wait.For(Over.Seconds(FlashFadeSeconds, t => m_imgWhite.Alpha = FlashOpacity * (1f - t)));

        var (damage, health) = (int.Parse(m_txtDamage.Text), int.Parse(m_txtHealth.Text));
        m_gage.Show(m_iIndex);
        yield return Wait.For(Over.Seconds(CountSeconds, t =>
        {
            m_txtDamage.SetNumber((int)Maths.Lerp(damage, Shown.fDamage, t));
            m_txtHealth.SetNumber((int)Maths.Lerp(health, Shown.iHealth, t));
            m_gage.SetValue(Shown.iExp * t);
            if (m_gage.IsFull && !m_btnUpgrade.IsInteractable)
                ShowReadiness();
        }));

        ShowProgress();
    }
}
