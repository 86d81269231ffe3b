namespace Kestrune.Game;

// What the owner tells the other clients ten times a second, and how they show it.
public partial class Tank : IStreamed
{
    private const int BadPingMilliseconds = 150;
    private const float HeadFollowRate = 20f;
    private const float TurretFollowRate = 15f;

    /// <summary>The ammo gauge's fill, for kinds that show it on the model.</summary>
    protected float m_fMissileGage;

    private Quaternion m_HeadRotate;
    private Quaternion m_TurretRotate;
    private Quaternion m_WheelRotate;
    private int m_iPing;
    private bool m_bBadPing;

    public void Stream(StateStream state)
    {
        if (!Node.IsActive)
            return;
        if (state.IsWriting)
            m_iPing = Network.RoundTripMilliseconds;

        // A locked turret tilts with the hull, and its victims must see the beam where its owner does.
        if (state.IsWriting && m_bFixedRotation && m_bLive)
            m_TurretRotate = Turret.Rotation;

        var hides = m_bHide;
        state.Sync(ref m_fHealth);
        state.Sync(ref m_HeadRotate);
        state.Sync(ref m_TurretRotate);
        state.Sync(ref m_WheelRotate);
        state.Sync(ref m_bReady);
        state.SyncCoarse(ref m_fKm);
        state.Sync(ref hides);
        state.SyncCoarse(ref m_fMissileGage);
        state.Sync(ref m_iPing);

        CheckPing();
        if (state.IsWriting)
            return;
        NoteHiding(hides);
        CheckReadyAll();
    }

    private void FollowStream()
    {
        Head.LocalRotation = Maths.Slerp(Head.LocalRotation, m_HeadRotate, HeadFollowRate * Clock.FrameSeconds);
        Turret.Rotation = Maths.Slerp(Turret.Rotation, m_TurretRotate, TurretFollowRate * Clock.FrameSeconds);
        foreach (var wheel in m_wheelMesh)
            wheel.Rotation = Maths.Slerp(wheel.Rotation, WheelMeshRotation, TurretFollowRate * Clock.FrameSeconds);
        m_track?.Speed = m_fKm;
    }

    private void CheckPing()
    {
        var isBad = m_iPing >= BadPingMilliseconds;
        if (isBad != m_bBadPing)
            m_Energy.ShowWifi(m_bBadPing = isBad);
    }

    private void Remove_AI_Wifi()
    {
        m_iPing = 0;
        CheckPing();
    }
}
