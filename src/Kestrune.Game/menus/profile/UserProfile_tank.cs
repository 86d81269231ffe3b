namespace Kestrune.Game;

/// <summary>One tank in another player's profile.</summary>
public sealed class UserProfile_tank : Component
{
    public required Image m_ImgTank;
    public required Label m_txtName;
    public required Label m_txtLevel;
    public required Label m_txtRank;
    public required MySlider m_rankSlider;
    public required Node m_imgWakeUp;

    /// <summary>A cell without a tank hides itself and keeps its place in the grid.</summary>
    public void SetData(int iIndex)
    {
        var tank = OtherUserInfo.tank[iIndex];
        Node.SetActive(tank is { iLevel: > 0, iRank: > 0 });
        if (!Node.IsOn)
            return;

        m_ImgTank.Sprite = TankTexts.Portrait(tank.iTankType - 1);
        m_txtName.Text = TankTexts.Name(tank.iTankType - 1);
        m_txtLevel.SetNumber(tank.iLevel);
        m_txtRank.SetNumber(tank.iRank);
        m_rankSlider.InitGage(TankInfo.GetRankMax(tank.iRank - 1), TankInfo.GetRankMax(tank.iRank), tank.iMedal);
        m_imgWakeUp.SetActive(tank.bWakeup);
    }
}
