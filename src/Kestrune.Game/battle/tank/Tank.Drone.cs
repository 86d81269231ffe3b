namespace Kestrune.Game;

// In the free-for-all a carrier drone brings each tank in.
public partial class Tank
{
    private static readonly Vector3 underDrone = new(0f, -3.29f, 0f);

    private DronTrain? m_dron;

    public bool IsCarried => Node.Parent is not null && Node.Parent == m_dron?.Node;

    /// <summary>Play begins: the drone sets off.</summary>
    public void TakeOff()
    {
        if (!IsCarried)
            return;
        m_bBanMujuk = true;
        m_dron?.MoveDron(m_bLeft);
    }

    /// <summary>The drone lets go. Asking again changes nothing.</summary>
    public void Drop()
    {
        if (!IsCarried)
            return;
        PlaySound(SND_BASE.DRON_DROP, 0.6f, 0.05f);
        Node.SetParent(null);
        m_rigid.IsKinematic = m_bBubble;
        Node.Get<BodySync>().Enabled = true;
        m_bBanMujuk = false;
    }

    private void BoardDrone()
    {
        m_dron = GameMgr.dron[m_iIndex];
        if (m_dron is null)
            return;
        m_rigid.IsKinematic = true;
        Node.Get<BodySync>().Enabled = false;
        Node.SetParent(m_dron.Node);
        Node.LocalPosition = underDrone;
        m_dron.m_tank = this;
    }
}
