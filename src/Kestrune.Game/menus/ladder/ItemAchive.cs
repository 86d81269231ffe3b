namespace Kestrune.Game;

/// <summary>One row of the ladder: a stretch of the medal track, and the reward at its end.</summary>
public sealed class ItemAchive : Component
{
    public const float Height = 125f;

    private const int RowsPerGradeIcon = 4;
    private const float PulseStrokesPerSecond = 1.5f;

    private static readonly Color dimmest = new(0.6f, 0.6f, 0.6f);
    private static readonly Vector2 lastConnectorSize = new(59.6f, 2f);

    /// <summary>The bar of the most medals ever held, which is what reaches a row.</summary>
    public required UiRect m_TotalFillLine;

    /// <summary>The bar of the medals held now.</summary>
    public required UiRect m_curFillLine;
    public required Image m_imgIndicater;
    public required Label m_txtMedal;
    public required Image m_imgGrade;
    public required Image m_imgReward;
    public required Image m_imgTank;

    /// <summary>The amount, or the tank's name.</summary>
    public required Label m_txtCount;
    public required Label m_txtGoods;
    public required Button m_btnGet;
    public required Label m_txtGet;

    /// <summary>Shown while the row is out of reach.</summary>
    public required Node m_objLock;

    /// <summary>Shown while the reward is waiting.</summary>
    public required Node m_objReady;

    /// <summary>Shown once it is claimed.</summary>
    public required Node m_objDone;

    private bool m_bActive;

    public int m_iIndex { get; private set; }

    /// <summary>The picture of the reward, from which it flies off.</summary>
    public Image Picture => IsTankRow ? m_imgTank : m_imgReward;

    private LadderReward Reward => LadderReward.Of(m_iIndex);

    private bool IsTankRow => Reward.Goods == LadderGoods.Tank;

    private AchiveScroll List => Node.FindAbove<AchiveScroll>()!;

    public void SetCard(int iIndex)
    {
        m_iIndex = iIndex;
        SetItem(Grade.GetGrade(iIndex), Grade.GetGrade(iIndex + 1));
        SetGrade();
        SetReward();
        Refresh();
        if (iIndex == LadderReward.Rows - 1)
            m_imgIndicater.Rect.Size = lastConnectorSize;
    }

    /// <summary>Shows whether the reward is out of reach, waiting or claimed.</summary>
    public void Refresh()
    {
        var slot = Achivement.current.m_Achive[m_iIndex];
        m_bActive = slot is { bAchive: true, bGet: false };
        m_objLock.SetActive(slot is { bAchive: false, bGet: false });
        m_objReady.SetActive(m_bActive);
        m_objDone.SetActive(slot.bGet);
        m_btnGet.Node.SetActive(!slot.bGet);
        m_btnGet.Image.Sprite = m_bActive ? List.m_sprBtn : List.m_sprBtnDisable;
        m_txtGet.Text = m_bActive ? LocalizationManager.GetValue(IsTankRow ? "LADDER_UNLOCK" : "LADDER_CLAIM") : "";
        (m_imgReward.IsGrey, m_imgReward.Color, m_txtGet.Color) = (slot.bGet, Color.White, Color.White);
    }

    public void ClickReward() => List.Claim(m_iIndex);

    protected override void OnLateFrame()
    {
        Visual pulsing = IsTankRow ? m_txtGet : m_imgReward;
        if (m_bActive)
            pulsing.Color = Maths.Lerp(Color.White, dimmest, Pulse.At(PulseStrokesPerSecond));
    }

    private void SetItem(int iMin, int iMax)
    {
        var info = MyInfo.current.Info;
        Achivement.current.m_Achive[m_iIndex].bAchive |= info.iTopMedal >= iMax;
        m_txtMedal.SetNumber(iMax);
        m_TotalFillLine.Height = Maths.InverseLerp(iMin, iMax, info.iTopMedal) * Height;
        m_curFillLine.Height = Maths.InverseLerp(iMin, iMax, info.iTotalMedalCount) * Height;
    }

    private void SetGrade()
    {
        var hasIcon = m_iIndex == 0 || (m_iIndex + 1) % RowsPerGradeIcon == 0;
        m_imgGrade.Sprite = hasIcon ? Catalog.Load<Sprite>($"UiImage/{(m_iIndex + 1) / RowsPerGradeIcon + 1}") : null;
    }

    private void SetReward()
    {
        m_imgTank.Node.SetActive(IsTankRow);
        m_imgReward.Node.SetActive(!IsTankRow);
        var (icon, nameKey) = List.m_goods[Reward.Goods];
        m_txtGoods.Text = LocalizationManager.GetValue(nameKey);
        m_txtCount.Text = IsTankRow ? TankTexts.Name(Reward.Kind) : $"{Reward.Count}";
        Picture.Sprite = icon;
        if (IsTankRow)
            List.m_view.ChangeTank(Reward.Kind, bInit: true);
    }
}
