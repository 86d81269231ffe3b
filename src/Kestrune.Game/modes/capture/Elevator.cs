namespace Kestrune.Game;

/// <summary>The capture point: a stand that lifts the tank on it, whose side holds the point once it has reached the top.</summary>
/// <remarks>Every client raises its own stand; only the master's choice at the top counts.</remarks>
public sealed class Elevator : NetComponent
{
    /// <summary>The mesh part with the gem, whose second material shows the holding side.</summary>
    public const int GemPart = 0;

    /// <summary>The mesh part that holds the effect of the rise.</summary>
    public const int StepPart = 1;

    /// <summary>The mesh part that carries the <see cref="ElevatorMesh"/>.</summary>
    public const int EffectPart = 6;

    public const string StepEffectName = "Eff_05";

    private const float VoiceDelaySeconds = 1f;
    private const float SwitchSeconds = 0.5f;
    private const float SwitchBackDelaySeconds = 0.6f;

    /// <summary>Every client announces a rise, and that should sound like one.</summary>
    private const float RiseSoundThrottleSeconds = 1f;

    private static readonly Vector3 switchThrown = new(0f, 0f, 150f);

    /// <summary>Where the mesh parts go.</summary>
    public required Node[] m_root;

    /// <summary>Takes the triggers "up" and "down", and calls back at the top, to go down and when it is down.</summary>
    public ClipPlayer m_aniStand = null!;

    public required Node m_Stand;

    /// <summary>The middle of the box in which a tank must be when the stand reaches the top.</summary>
    public required Node m_trigger;

    public required Node m_Switch;

    public bool m_bCapture;

    /// <summary>The seat that captured the point.</summary>
    public int m_iCapture;

    /// <summary>The left side holds the point.</summary>
    public bool m_bLeft;

    private readonly List<Collider> onPad = [];
    private ElevatorMesh m_mesh = null!;
    private Node m_StepEff = null!;
    private Material m_gem = null!;

    /// <summary>The stand is on its way up or down.</summary>
    private bool m_bStep;

    /// <summary>A live tank is on the pad.</summary>
    public void Up(Tank tank)
    {
        if (m_bStep || !MayCapture(tank))
            return;
        m_bStep = true;
        m_aniStand.Trigger("up");
        Network.Call(To.AllInOrder, StepEffect, true);
    }

    /// <summary>The stand has reached the top.</summary>
    public void CaptureCompleted()
    {
        if (!Network.IsMasterOrOffline || GameMgr.Instance.m_bGameOver)
            return;

        Physics.OverlapBox(m_trigger.Position, Vector3.One, Quaternion.Identity, onPad);
        var tanks = onPad.Select(collider => collider.Node.FindAbove<Tank>());
        if (tanks.FirstOrDefault(tank => tank is { m_bLive: true } && MayCapture(tank)) is { } winner)
            JumRyung(winner.m_iIndex, winner.m_bLeft);
        Network.Call(To.AllInOrder, StepEffect, false);
    }

    public void StandDown() => m_aniStand.Trigger("down");

    /// <summary>The stand is down again.</summary>
    public void ReadyComplete()
    {
        m_bStep = false;

        // The master ends the effect of its own rises, but knows nothing of one that only this client saw.
        m_StepEff.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        var parts = m_root.Select((root, i) => Catalog.Instantiate($"Object/Elevator/elemesh_{i}", root)).ToArray();
        m_gem = parts[GemPart].Get<Renderer>().OwnMaterials[1];
        m_gem.Color = Color.Black;
        m_StepEff = m_root[StepPart].Search(StepEffectName)!;
        m_mesh = parts[EffectPart].Get<ElevatorMesh>();
    }

    private bool MayCapture(Tank tank) => !m_bCapture || tank.m_bLeft != m_bLeft;

    private void JumRyung(int iIndex, bool bLeft)
    {
        m_bCapture = true;
        m_iCapture = iIndex;
        m_bLeft = bLeft;
        Network.Call(To.AllInOrder, CaptureCompletedMulti, iIndex, bLeft);
    }

    [RemoteCall(From.Master)]
    private void CaptureCompletedMulti(int iIndex, bool bLeft)
    {
        if (!Seats.IsValid(iIndex))
            return;

        m_bCapture = true;
        m_iCapture = iIndex;
        m_bLeft = bLeft;
        PlayAni(bLeft);
        GameMgr.Instance.Capture(iIndex);
        TimeCount.Instance?.InitCaptureTime(bLeft);
        SoundMgr.PlaySnd(SND_BASE.CAPTURE);
        After(VoiceDelaySeconds, () => SoundMgr.PlaySnd(bLeft ? SND_BASE.BLUE : SND_BASE.RED));
    }

    [RemoteCall]
    private void StepEffect(bool bShow)
    {
        if (bShow)
            SoundMgr.PlaySnd(SND_BASE.ELEVATOR_UP, 1f, RiseSoundThrottleSeconds);
        m_StepEff.SetActive(bShow);
    }

    private void PlayAni(bool bLeft)
    {
        m_gem.Color = ElevatorMesh.SideColor(bLeft, green: 65);
        m_gem.Glow = m_gem.Color.Darker(0.7f);
        m_mesh.ShowCapture(bLeft);
        GameMgr.Instance.RotateTo(m_Switch, switchThrown, SwitchSeconds);
        GameMgr.Instance.RotateTo(m_Switch, Vector3.Zero, SwitchSeconds, SwitchBackDelaySeconds);
    }
}
