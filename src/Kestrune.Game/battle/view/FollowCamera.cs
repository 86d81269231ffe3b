namespace Kestrune.Game;

/// <summary>Follows one seat's tank from the side, between the arena's two limit markers. The camera hangs below it.</summary>
public sealed class FollowCamera : MyAction
{
    private const float Lead = 10f;
    private const float LeadThreshold = 0.2f;
    private const float RightMarginPixels = 90f;
    private const float OpeningSeconds = 0.3f;

    /// <summary>How much higher the camera looks while a drone carries the followed tank, which flies above the usual view.</summary>
    private const float FlightLift = 6f;

    private const float LiftSpeed = 8f;

    /// <summary>The left and the right limit marker.</summary>
    public readonly Node?[] m_trPos = new Node?[2];

    public required Camera m_Camera;

    /// <summary>The cover from which play fades in.</summary>
    public required Node m_Black;

    private int m_iIndex;
    private bool m_bMove;
    private float m_fLift;

    /// <summary>The opening: the camera leans the other way while the cover fades.</summary>
    private bool m_bSearch;

    private FadeObtacle? m_oldFadeObtacle;

    public static FollowCamera Instance { get; private set; } = null!;

    /// <summary>Called when the arena stands.</summary>
    public void StartCamera()
    {
        m_trPos[0] = Stage.FindTagged(Tags.LimitCamStart);
        m_trPos[1] = Stage.FindTagged(Tags.LimitCamEnd);
        m_bMove = true;
    }

    public void SetFollowPlayer(int iIndex) => m_iIndex = iIndex;

    public void MoveAvailable(bool bMove) => m_bMove = bMove;

    /// <summary>Fades the cover away and starts the followed tank's play.</summary>
    public void Search()
    {
        m_bSearch = true;
        FadeTo(m_Black, 0f, OpeningSeconds, FuncComplete: Then(EndOpening));
        GameMgr.TankAt(m_iIndex)?.StartPlayGame();
    }

    /// <summary>Fades a bush that stands between the camera and the local tank, and restores the one that did before.</summary>
    public void CheckObtacle()
    {
        var eye = m_Camera.Node.Position;
        if (GameMgr.MyTank is not { } own || !Physics.CastRay(eye, own.Node.Position - eye, out var hit))
            return;
        m_oldFadeObtacle?.FadeOutWAll(false);
        m_oldFadeObtacle = hit.Node.Tag == Tags.Bush ? hit.Node.Find<FadeObtacle>() : null;
        m_oldFadeObtacle?.FadeOutWAll(true);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => Instance = null!;

    /// <remarks>
    /// The markers' screen points, in pixels, serve as world coordinates. A step of one unit moves them by many pixels the other way,
    /// so the camera comes to rest with the left marker close to the screen's bottom left corner, or the right one near its right edge.
    /// </remarks>
    protected override void OnLateFrame()
    {
        if (!m_bMove || GameMgr.TankAt(m_iIndex) is not { m_bLive: true } followed || m_trPos is not [{ } leftMarker, { } rightMarker])
            return;

        m_fLift = Maths.MoveTowards(m_fLift, followed.IsCarried ? FlightLift : 0f, LiftSpeed * Clock.FrameSeconds);
        var left = OnSteadyScreen(leftMarker);
        var rightmost = OnSteadyScreen(rightMarker).X - Screen.Width + RightMarginPixels;
        var x = followed.Node.Position.X + LeadOf(followed);
        var target = new Vector3(x < left.X ? left.X : MathF.Min(x, rightmost), left.Y, Node.Position.Z);

        // A larger fraction than this would overshoot the resting point, and twice as much would swing ever farther from it.
        var pixelsPerUnit = Screen.Height / (2f * m_Camera.HalfSizeAt(left.Z).Y);
        Node.Position = Maths.Lerp(Node.Position, target, MathF.Min(Clock.FrameSeconds, 1f / (1f + pixelsPerUnit)));
    }

    /// <summary>Where a marker would be seen without the shake, which the follow must not work against.</summary>
    private Vector3 OnSteadyScreen(Node marker) =>
        m_Camera.WorldToScreen(marker.Position + Vector3.Up * m_fLift + CameraShaking.Instance.Offset);

    private float LeadOf(Tank followed)
    {
        var facing = followed.GetForward().X;
        return MathF.Abs(facing) <= LeadThreshold ? 0f : MathF.CopySign(Lead, m_bSearch ? -facing : facing);
    }

    private void EndOpening()
    {
        m_bSearch = false;
        m_Black.SetActive(false);
    }
}
