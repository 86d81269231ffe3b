namespace Kestrune.Game;

/// <summary>The body of a hanging box. Shot down, it powers up every tank that touches it, for the rest of the battle.</summary>
public sealed class ItemBoxCollider : NetComponent, IStreamed, ITriggerListener, IContactListener
{
    public required ItemBox m_ItemBox;

    /// <summary>It still hangs.</summary>
    public bool m_bAlive = true;

    /// <inheritdoc cref="BoxItemMgr.Hit"/>
    public void Hit(float fDamage)
    {
        if (!m_bAlive || !IsMine)
            return;
        m_ItemBox.m_fHealth += fDamage;
        Network.Call(To.All, Damage, fDamage, m_ItemBox.m_fHealth < 1f);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Find<Missile>() is { } shell)
            Hit(shell.m_fDamagePower);
    }

    public void OnContactEnter(Contact contact)
    {
        if (!m_bAlive && contact.Other.Node is { Tag: Tags.Player } part)
            part.FindAbove<Tank>()?.EatItem();
    }

    public void Stream(StateStream state) => state.Sync(ref m_ItemBox.m_fHealth);

    [RemoteCall(From.Owner)]
    private void Damage(float fDamage, bool bBomb)
    {
        m_ItemBox.ShowDamageGage(fDamage);
        if (!bBomb)
            return;
        m_bAlive = false;
        Node.Find<Joint>()?.Destroy();
        m_ItemBox.HideLine();
    }
}
