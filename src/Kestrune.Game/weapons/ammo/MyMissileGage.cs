namespace Kestrune.Game;

/// <summary>The ammo gauge under a tank's health bar. Every client counts every tank's, and draws only its own player's.</summary>
public sealed class MyMissileGage : AmmoGauge
{
    private const float TotalPerCell = 0.33f;
    private const float FlashSeconds = 0.4f;
    private const float FlashRate = 10f;
    private const float FadeSeconds = 0.1f;

    private static readonly Color flashColor = Color.Red.WithAlpha(0.7f);
    private static readonly Color restColor = Color.Red.WithAlpha(0f);

    public required MySlider[] m_gage;

    private float m_fFillGage = 1f;
    private int m_iFillCount = CellCount;

    /// <summary>The number of full cells. Just after a shot it still counts the spent one; the multi tank relies on that.</summary>
    public int GetFillCount() => m_iFillCount;

    /// <summary>All three cells together, from 0 to 0.99.</summary>
    public float GetFillGage() => m_fFillGage;

    public void HideGage() => m_bHideGage = true;

    public void ResetEnergy()
    {
        FillAll();
        EndWarning();
    }

    protected override void OnCreate()
    {
        foreach (var cell in m_gage)
            cell.InitGage(0f, 1f, 1f);
        base.OnCreate();
    }

    protected override void ShowCell(int iIndex, float fill) => m_gage[iIndex].SetValue(fill);

    protected override void OnRefilled() => (m_iFillCount, m_fFillGage) = (FullCells, m_fGage.Sum() * TotalPerCell);

    protected override Steps Shake()
    {
        yield return Wait.For(Over.Seconds(FlashSeconds, _ => Blend(restColor, flashColor, Maths.PingPong(FlashRate * Clock.Seconds, 1f))));
        var last = m_imgNoti.Color;
        yield return Wait.For(Over.Seconds(FadeSeconds, t => Blend(last, restColor, t / 2f)));
        EndWarning();
    }

    private void Blend(Color from, Color to, float t) => m_imgNoti.Color = Maths.Lerp(from, to, t);

    private void EndWarning()
    {
        m_imgNoti.Color = restColor;
        PutNoticeBack();
    }
}
