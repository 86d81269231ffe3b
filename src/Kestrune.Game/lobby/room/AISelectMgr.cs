namespace Kestrune.Game;

/// <summary>The part of a seat card that stands for a computer player, with the master's buttons for its tank.</summary>
public sealed class AISelectMgr : Component
{
    public const int AnyTank = 0;
    public const float ChoiceVolume = 0.8f;

    private const int Choices = Global.MAX_TANK + 1;

    /// <summary>Left and right.</summary>
    public required Button[] m_btnSelect;
    public required Button m_btnEnterExit;
    public required Node m_txtRandom;

    /// <summary>A computer has this seat.</summary>
    public bool m_bEnter;

    /// <summary>The tank's kind + 1, or <see cref="AnyTank"/>. It is remembered while no computer has the seat.</summary>
    public int m_iTankSelect;

    public int? Kind => m_iTankSelect == AnyTank ? null : m_iTankSelect - 1;

    private SlotItem m_slot => Node.FindAbove<SlotItem>()!;

    public static bool IsChoice(int choice) => choice is >= 0 and < Choices;

    public void SetTank(bool bEnter, int iTankIndex)
    {
        (m_bEnter, m_iTankSelect) = (bEnter, iTankIndex);
        m_slot.SetAI();
    }

    public void Refresh()
    {
        Node.SetActive(m_bEnter);
        m_txtRandom.SetActive(m_iTankSelect == AnyTank);
        foreach (var button in m_btnSelect.Append(m_btnEnterExit))
            button.Node.SetActive(Network.IsMaster);
    }

    public void Enter() => Decide(true, m_iTankSelect);

    public void ClickEnterExit() => Decide(false, m_iTankSelect);

    public void ClickLeft() => Decide(m_bEnter, (m_iTankSelect + Choices - 1) % Choices);

    public void ClickRight() => Decide(m_bEnter, (m_iTankSelect + 1) % Choices);

    protected override void OnCreate()
    {
        m_btnEnterExit.Clicked += ClickEnterExit;
        m_btnSelect[0].Clicked += ClickLeft;
        m_btnSelect[1].Clicked += ClickRight;
    }

    private void Decide(bool isEntered, int choice)
    {
        if (LoadingFriend.IsHosting)
            Network.Call(To.All, LoadingFriend.Launcher.SendAISelect, m_slot.m_iIndex, isEntered, choice);
    }
}
