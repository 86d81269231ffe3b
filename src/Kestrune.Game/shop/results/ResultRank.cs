/*
 * Shows a medal count on a gauge whose ends are the medal limits of a rank. OnCreate shows the
 * stored state; a later SetRank starts again from the values before a battle and, after a loss,
 * runs TimeLoss. SetMedal adds gains to m_iMedal, which TimeGain drains into m_iCurMedalCount,
 * with a RankUp at the top of the gauge. Both routines read the new rank from TankInfo as they go,
 * so it must be stored there by then.
 */
namespace Kestrune.Game;

/// <summary>The played tank's medals within its rank. It rises with each icon that lands, and slides down after a loss.</summary>
public sealed class ResultRank : MyAction
{
    private const float LossDelaySeconds = 1.5f;
    private const float LossSeconds = 0.5f;
    private const float FadeSeconds = 0.1f;
    private const float HopSeconds = 0.2f;
    private const float HopPitchSeconds = 0.21f;
    private const float RankUpThrottleSeconds = 0.3f;

    private static readonly float[] hopHeights = [10f, 0f, 5f, 0f, 5f, 0f];
    private static readonly Vector3 shake = new(0f, 1.5f, 0f);

    public required MySlider m_slider;
    public required Label m_txtGage;
    public required Label m_txtRank;
    public required Image m_imgWhite;
    public required Node m_imgArrow;
    public required ShakeIcon m_icon;

    private int m_iTankIndex;
    private int m_iCurMedalCount;

    /// <summary>The medals still to count in.</summary>
    private int m_iMedal;
    private Vector3 m_arrowRest;

    /// <param name="iCurRank">The rank before the battle.</param>
    /// <param name="iCurMedal">The medals before the battle.</param>
    /// <param name="iRealMedal">The medals after it.</param>
    public void SetRank(int iIndex, int iCurRank, int iCurMedal, int iRealMedal)
    {
        (m_iTankIndex, m_iCurMedalCount) = (iIndex, iCurMedal);
        ShowRank(iCurRank);
        // Just a fall moves the gauge from here; a gain waits for SetMedal. OnCreate passes equal
        // counts, so it starts no slide.
        if (iRealMedal < iCurMedal)
            Run(TimeLoss(iRealMedal));
    }

    public void SetMedal(int iMedal)
    {
        if (iMedal <= 0)
            return;
        // One routine at a time may move the gauge. Stopping TimeGain loses no medals, as those
        // not yet counted are still in m_iMedal and join the new ones.
        Stop(nameof(TimeLoss));
        Stop(nameof(TimeGain));
        m_iMedal += iMedal;
        Run(TimeGain());
    }

    protected override void OnCreate()
    {
        var (tanks, kind) = (TankInfo.current, GameInfo.current.iTankIndex);
        m_arrowRest = m_imgArrow.Rect!.AnchoredPosition3D;
        SetRank(kind, tanks.GetRank(kind), tanks.GetMedal(kind), tanks.GetMedal(kind));
    }

    private void ShowRank(int rank)
    {
        m_slider.InitGage(TankInfo.GetRankMax(rank - 1), TankInfo.GetRankMax(rank), m_iCurMedalCount);
        m_txtRank.SetNumber(rank);
    }

    private void Show(float medals)
    {
        m_slider.value = medals;
        m_txtGage.Text = $"{(int)medals} / {m_slider.maxValue}";
        m_icon.Shake(shake);
    }

    private Steps TimeLoss(int after)
    {
        yield return Wait.Seconds(LossDelaySeconds);
        yield return Wait.For(Over.Seconds(LossSeconds, t => Show(Maths.Lerp(m_iCurMedalCount, after, t))));
        // Set after the slide, since each step of the slide interpolates from this field.
        m_iCurMedalCount = after;
        ShowRank(TankInfo.current.GetRank(m_iTankIndex));
    }

    private Steps TimeGain()
    {
        while (m_iMedal > 0)
        {
            m_iMedal--;
            m_iCurMedalCount++;
            // The limit is read again for each medal, because RankUp changes it.
            if (m_iCurMedalCount >= m_slider.maxValue)
            {
                RankUp();
                yield return Wait.Seconds(FadeSeconds);
            }

            Show(m_iCurMedalCount);
            yield return Wait.Frame;
        }
    }

    private void RankUp()
    {
        // Takes the stored rank rather than adding one to the shown rank, and gives the slider
        // that rank's limits.
        ShowRank(TankInfo.current.GetRank(m_iTankIndex));
        m_imgArrow.SetActive(true);
        FadeTo(m_imgArrow, 1f, FadeSeconds);
        FadeTo(m_imgArrow, 0f, FadeSeconds, fDelay: 1f);
        // A hop lasts 0.2 s and starts 0.21 s after the one before, so no two overlap: up 10 at 0
        // s, back at 0.21 s, up 5 at 0.42 s.
        foreach (var (hop, height) in hopHeights.Index())
            MoveTo(m_imgArrow, m_arrowRest + Vector3.Up * height, HopSeconds, fDelay: hop * HopPitchSeconds);

        FadeTo(m_imgWhite.Node, 0.5f, FadeSeconds);
        FadeTo(m_imgWhite.Node, 0f, FadeSeconds, fDelay: 2f * FadeSeconds);
        ResultSound.PlaySnd(SND_RESULT.RANK_UP, 1f, RankUpThrottleSeconds);
    }
}
