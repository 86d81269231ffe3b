namespace Kestrune.Game;

/// <summary>The button on another player's seat card with which the master sends them out of the room.</summary>
public sealed class PlayerSlotMgr : Component
{
    public required Button m_btnX;

    public void ClickX()
    {
        Node.FindAbove<SlotItem>()!.KickUser();
        m_btnX.Node.SetActive(false);
    }

    protected override void OnCreate() => m_btnX.Clicked += ClickX;
}
