namespace Kestrune.Game;

/// <summary>What the rows of all four friend lists show of a player.</summary>
public abstract class PlayerRow : Component
{
    /// <summary>Lower ids are not accounts, and their rows are blank.</summary>
    private const int FirstRealId = 100;

    public required Label m_txtName;
    public required Label m_txtMedal;
    public required Image m_ImgFlag;
    public Label? m_txtDevice;
    public GradeBadge? m_grade;

    public int m_idx { get; private set; }

    public int m_iIndex { get; private set; }

    protected static DataClient Client => DataClient.Instance!;

    protected bool IsBlank => m_idx < FirstRealId;

    public virtual void SetData(int iIndex, FriendRow player)
    {
        (m_iIndex, m_idx) = (iIndex, player.idx);
        m_txtName.Text = IsBlank ? "" : player.nickname;
        m_txtMedal.Text = IsBlank ? "" : $"{player.top_medal}";
        m_txtDevice?.Text = IsBlank ? "" : PlayerMarks.DeviceName(player.device);
        PlayerMarks.SetFlag(m_ImgFlag, IsBlank ? null : player.region);
        if (IsBlank)
            m_grade?.Hide();
        else
            m_grade?.Show(player.top_medal);
    }
}
