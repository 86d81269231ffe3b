namespace Kestrune.Game;

/// <summary>What is seen of a shot: a pooled body with its trail and glows, which a <see cref="Missile"/> borrows for one flight.</summary>
public sealed class MissileMgr : Component
{
    public const string TrailName = "trail";
    public const string SubTrailName = "trail_skill";
    public const string ShineName = "shine";
    public const string SecondShineName = "Effect";

    public int m_iIndex;
    public bool m_bSkill;
    public bool m_bSub;

    /// <summary>Free in its pool.</summary>
    public bool m_bReady;

    public Node? m_trail;
    public Node? m_SubTrail;
    public Node? m_frontShineEffect;
    public Node? m_frontShineEffect2;

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) m_trailPose;
    private List<ParInit> m_part = [];
    private List<(Renderer Renderer, Material[] Materials)> m_looks = [];
    private bool m_bDrop;

    /// <summary>Prepares a new body and puts it away.</summary>
    /// <param name="iIndex">The owner's kind counted from 1.</param>
    public void Setting(int iIndex, bool bSkill, bool bSub)
    {
        m_iIndex = iIndex;
        m_bSkill = bSkill;
        m_bSub = bSub;
        m_trail = Node.FindChild(TrailName);
        if (m_trail is not null)
        {
            m_trailPose = (m_trail.LocalPosition, m_trail.LocalRotation, m_trail.LocalScale);
            m_trail.Layer = Layers.Effect;
        }

        m_SubTrail = Node.FindChild(SubTrailName);
        m_frontShineEffect = Node.Search(ShineName);
        m_frontShineEffect2 = Node.Search(SecondShineName);
        m_part = Node.FindAllBelow<ParInit>();
        m_looks = Node.FindAllBelow<Renderer>(includeOff: true).ConvertAll(renderer => (renderer, renderer.Materials));

        // The stealth shell's glow marks where it reappears, and does not fly with it.
        if (bSkill && iIndex == TankKind.Stealth + 1)
            m_frontShineEffect?.SetParent(null);
        InitMissleMesh();
    }

    public void StartMissile()
    {
        m_bReady = false;
        Node.SetActive(true);
        m_trail?.SetActive(true);
    }

    /// <summary>Leaves the trail behind to fade where it is, once for each use.</summary>
    public void HideTrail(float fDelay)
    {
        if (m_bDrop)
            return;
        m_bDrop = true;
        LeaveBehind(m_trail, fDelay);
    }

    public void HideSubTrail(float fDelay) => LeaveBehind(m_SubTrail, fDelay);

    /// <summary>Hands the second trail over, for the projectile to move.</summary>
    public Node? GetSubTrail()
    {
        m_SubTrail?.SetParent(null);
        return m_SubTrail;
    }

    public void SwitchGlows(bool on)
    {
        m_frontShineEffect?.SetActive(on);
        m_frontShineEffect2?.SetActive(on);
    }

    /// <summary>Takes the body off its projectile; it is ready again after the delay.</summary>
    public void EndMissile(float fDelay)
    {
        Node.SetParent(null);
        AfterOrAtOnce(fDelay, InitMissleMesh);
    }

    /// <summary>Puts the body back together, in its own materials, and away.</summary>
    public void InitMissleMesh()
    {
        Node.SetParent(null);
        Node.SetActive(false);
        GetSubTrail()?.SetActive(false);
        SwitchGlows(false);
        if (m_trail is not null)
        {
            m_trail.SetActive(false);
            m_trail.SetParent(Node);
            (m_trail.LocalPosition, m_trail.LocalRotation, m_trail.LocalScale) = m_trailPose;
        }

        foreach (var part in m_part)
            part.Initialize();
        foreach (var (renderer, materials) in m_looks)
            (renderer.Materials, renderer.Enabled) = (materials, true);
        m_bDrop = false;
        m_bReady = true;
    }

    private void LeaveBehind(Node? trail, float seconds)
    {
        if (trail is null)
            return;
        trail.SetParent(null);
        AfterOrAtOnce(seconds, () => trail.SetActive(false));
    }

    private void AfterOrAtOnce(float seconds, Action action)
    {
        if (Node.IsActive)
            After(seconds, action);
        else
            action();
    }
}
