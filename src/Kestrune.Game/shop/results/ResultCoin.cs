namespace Kestrune.Game;

/// <summary>The tally of the coins for the day's first win in a mode, under a line that says how many are left.</summary>
public sealed class ResultCoin : Component
{
    private static readonly Vector3 shake = new(0f, 5f, 0f);

    public required Label m_txtkey;
    public required ShakeIcon m_shake;
    public required Label m_txtTitleRemain;
    public required Node m_ImgTitleCoin;

    private int m_iKeyCount;

    public void SetTitleRemainCoin(int iRemain) =>
        m_txtTitleRemain.Text = $"{LocalizationManager.GetValue("REMAIN_COIN_REUSLT")} : {iRemain}";

    public void ShowTitleRemainCoin(bool bShow) => m_ImgTitleCoin.SetActive(bShow);

    /// <summary>Adds coins at once.</summary>
    public void SetKeyOne(int iKey)
    {
        m_iKeyCount += iKey;
        m_txtkey.SetNumber(m_iKeyCount);
        m_shake.Shake(shake);
        ResultSound.PlayInBurst(SND_RESULT.KEY_GET);
        SetTitleRemainCoin(TodayModeReward.DailyCoins - m_iKeyCount);
    }
}
