namespace Kestrune.Game;

/// <summary>Passes what touches a child collider of a piece of scenery on to that piece.</summary>
public sealed class CheckCollider : Component, IHit, ITriggerListener
{
    private ObjectCollider? objCol;

    public void Hit(float fDamage, float x, int iIndex) => objCol?.Hit(fDamage, x, iIndex);

    public void OnTriggerEnter(Collider other) => objCol?.CheckHit(other.Node);

    protected override void OnFirstFrame() => objCol = Node.FindAbove<ObjectCollider>();
}
