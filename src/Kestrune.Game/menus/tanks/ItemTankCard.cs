namespace Kestrune.Game;

/// <summary>The card of one kind of tank, in the collection or in the picker of an EXP card.</summary>
public sealed class ItemTankCard : Component
{
    private static readonly Color lockedTint = Color.FromBytes(50, 50, 50);

    public required Image m_img;
    public required Label m_txtName;
    public required Label m_txtMedal;
    public required Label m_txtLevel;
    public required ExpGauge m_gage;

    /// <summary>Holds the level, the medals and the gauge, which only a tank that the player owns has.</summary>
    public required Node m_objOwned;
    public required Node m_objLock;
    public required Node m_imgWakeUp;
    public required Image m_back;
    public required (Color Chosen, Color Owned, Color Locked) m_backColors;

    public int m_iIndex { get; private set; }

    public void SetCard(int iIndex)
    {
        m_iIndex = iIndex;
        m_img.Sprite = TankTexts.Portrait(iIndex);
        m_txtName.Text = TankTexts.Name(iIndex);

        var tank = TankInfo.current.tank[iIndex];
        m_objOwned.SetActive(tank.bUnlock);
        m_objLock.SetActive(!tank.bUnlock);
        m_imgWakeUp.SetActive(tank.bWakeup);
        m_img.Color = tank.bUnlock ? Color.White : lockedTint;
        m_back.Color = m_backColors.Locked;
        if (!tank.bUnlock)
            return;

        m_back.Color = iIndex == GameInfo.current.iTankIndex ? m_backColors.Chosen : m_backColors.Owned;
        m_txtMedal.SetNumber(tank.iMedalCount);
        m_txtLevel.Text = TankTexts.Level(iIndex);
        m_gage.Show(iIndex);
        if (m_gage.IsFull && !TankInfo.current.CheckMaxLevel(iIndex))
            m_gage.Glow();
    }

    /// <summary>In the collection: shows this tank in the panel.</summary>
    public void ClickCard()
    {
        SndUI.PlaySnd(SNDUI.TANKSELECT);
        TankSelectInfo.Instance?.SelectTank(m_iIndex, bIgnoreTank: false);
    }

    /// <summary>In the picker: gives the pending EXP card to this tank.</summary>
    public void SelectTank() => ExpTankSelect_Scroll.Instance?.GiveTo(m_iIndex);
}
