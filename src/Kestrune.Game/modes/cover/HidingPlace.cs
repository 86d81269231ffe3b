namespace Kestrune.Game;

/// <summary>A volume that hides tanks from their enemies, and turns see-through while it holds one that the player may see.</summary>
public abstract class HidingPlace : Component, ITriggerListener
{
    public virtual void OnTriggerEnter(Collider other) => Hide(other, true);

    public void OnTriggerStay(Collider other) => Hide(other, true);

    public void OnTriggerExit(Collider other) => Hide(other, false);

    /// <summary>The tank that a collider belongs to, if this place would hide it.</summary>
    protected virtual Tank? GuestOf(Collider other) => other.Node.FindAbove<Tank>();

    protected abstract void SeeThrough(bool isClear);

    /// <remarks>An enemy player's own client decides for their tank, and tells the others in its stream.</remarks>
    private void Hide(Collider other, bool isInside)
    {
        if (GuestOf(other) is not { } tank)
            return;
        var isVisible = GameMgr.MyTank is not { m_bLive: true } own || own.TankLayer == tank.TankLayer;
        if (isVisible || tank.m_bAI)
            tank.SetHide(isInside);
        if (isVisible)
            SeeThrough(isInside);
    }
}
