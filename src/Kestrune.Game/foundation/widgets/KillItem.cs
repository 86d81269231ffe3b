namespace Kestrune.Game;

/// <summary>The parts of one row in the list of tanks that the player destroyed.</summary>
public sealed class KillItem : Component
{
    public required Image m_ImgMain;
    public required Image m_ImgTank;
    public required Label m_txtLevel;
    public required Label m_txtName;
    public required Label m_txtCount;
    public required Image m_ImgRanker;
    public Image? m_ImgKiller;
    public Label? m_txtKiller;
    public Node? m_KillByMe;
}
