/*
 * Turns collider contacts into a capture. Entering can start a five-second raise, leaving can stop
 * it and sink the stick, and a raise that finishes records the seat and announces it by remote
 * call. The callbacks and the timed steps share m_bPush, m_iTankIndex and the contact count, so
 * these must change together. Stream carries the button's height and the capture state to the
 * other clients, while the remote call tells the game, the capture clock and m_dron.
 */
namespace Kestrune.Game;

/// <summary>A button in the ground that captures for a tank which stays on it while its flag rises.</summary>
/// <remarks>Only the master works it. The referee and the computer drivers know only the <see cref="Elevator"/>.</remarks>
public sealed class LandButton : MyAction, ITriggerListener, IStreamed
{
    private const int Nobody = -1;
    private const float PressedY = 3.5f;
    private const float PressSeconds = 0.1f;
    private const float RaisedY = 12.15f;
    private const float RaiseSeconds = 5f;
    private const float SunkY = -7f;
    private const float SinkSeconds = 0.5f;
    private const float SpinDegreesPerFrame = 15f;
    private const float StickAlpha = 0.5f;

    public required Node m_stick;
    public required DronCapture m_dron;

    public bool m_bCapture;
    /// <summary>
    /// The seat that captured last, which means something only while m_bCapture is set.
    /// </summary>
    public int m_iCapture;

    /// <summary>The side of the tank that raises the flag, or did so last.</summary>
    public bool m_bLeft;

    private Vector3 m_vPos;
    private Vector3 m_vStickPos;

    /// <summary>A raise runs, or its tank is still there.</summary>
    private bool m_bPush;

    /// <summary>The button is down, or on its way there.</summary>
    private bool m_bPressed;

    /// <summary>The tanks' colliders that are on the button.</summary>
    private int m_iPushCount;

    private int m_iTankIndex = Nobody;

    public void OnTriggerEnter(Collider other)
    {
        if (LiveTankOf(other) is not { } tank)
            return;

        // Drops a leftover count, which would otherwise keep the last exit from reaching zero.
        if (!m_bCapture && !m_bPush)
            m_iPushCount = 0;
        // The holder's side comes from m_iCapture because m_bLeft already changes when a raise
        // starts. Once the point is held, each opposing collider that enters restarts the raise,
        // even during another one.
        if (m_bCapture ? Seats.IsLeftHalf(m_iCapture) != tank.m_bLeft : !m_bPush)
            Raise(tank.m_iIndex);
        else if (!m_bPush)
            Press();
        m_iPushCount++;
    }

    public void OnTriggerStay(Collider other)
    {
        if (!m_bPush && LiveTankOf(other) is not null)
            Press();
    }

    /// <summary>
    /// Dead tanks count here too, unlike on entry, so one that died on the button is still
    /// subtracted.
    /// </summary>
    public void OnTriggerExit(Collider other)
    {
        if (!Network.IsMasterOrOffline || other.Node.FindAbove<Tank>() is not { } tank)
            return;

        m_iPushCount = Math.Max(m_iPushCount - 1, 0);
        // With two colliders counted, a bystander's exit leaves one and the raise goes on, but the
        // raiser's exit ends it at once.
        if (m_iPushCount > 0 && tank.m_iIndex != m_iTankIndex)
            return;

        // Must come before the sinking starts, or it would stop that as well.
        StopAll();
        Run(TimeStickHide());
        m_iTankIndex = Nobody;
        m_bPressed = false;
        // On an empty button m_bPush stays set until the stick has sunk. Otherwise it clears now,
        // so that OnTriggerStay presses the button again for whoever remains.
        if (m_iPushCount == 0)
            MoveTo(Node, m_vPos, PressSeconds);
        else
            m_bPush = false;
    }

    public void Stream(StateStream state)
    {
        var (position, wasLeft) = (Node.LocalPosition, m_bLeft);
        state.Sync(ref position);
        state.Sync(ref m_bPush);
        state.Sync(ref m_iCapture);
        state.Sync(ref m_bCapture);
        state.Sync(ref m_bLeft);
        if (state.IsWriting)
            return;
        Node.LocalPosition = position;
        if (m_bLeft != wasLeft)
            PaintStick();
    }

    protected override void OnCreate()
    {
        (m_vPos, m_vStickPos) = (Node.LocalPosition, m_stick.LocalPosition);
        PaintStick();
    }

    protected override void OnFrame()
    {
        // At 15 degrees a frame, a full turn takes 24 frames.
        if (m_bPush)
            m_stick.Rotate(0f, SpinDegreesPerFrame, 0f);
    }

    private static Tank? LiveTankOf(Collider other) =>
        Network.IsMasterOrOffline && !GameMgr.Instance.m_bGameOver && other.Node.FindAbove<Tank>() is { m_bLive: true } tank ? tank : null;

    private void Press()
    {
        m_stick.LocalPosition = m_vStickPos;
        // OnTriggerStay may call this repeatedly, and the flag keeps the move from restarting each
        // time.
        if (!m_bPressed)
            MoveTo(Node, m_vPos with { Y = PressedY }, PressSeconds);
        m_bPressed = true;
    }

    private void Raise(int seat)
    {
        Stop(nameof(TimeJumRyung));
        Stop(nameof(TimeStickHide));
        Press();
        (m_bPush, m_iTankIndex) = (true, seat);
        Run(TimeJumRyung(seat));
    }

    private Steps TimeJumRyung(int iIndex)
    {
        m_bLeft = Seats.IsLeftHalf(iIndex);
        PaintStick();
        yield return Wait.For(MoveStick(RaisedY, RaiseSeconds));
        // The battle may have ended during the raise, and then nothing is captured.
        if (GameMgr.Instance.m_bGameOver)
            yield break;

        (m_bCapture, m_iCapture) = (true, iIndex);
        Network.Call(To.AllInOrder, CaptureCompleted, iIndex, m_bLeft);
        yield return Wait.For(MoveStick(SunkY, SinkSeconds));
    }

    private Steps TimeStickHide()
    {
        yield return Wait.For(MoveStick(SunkY, SinkSeconds));
        m_bPush = false;
    }

    /// <summary>
    /// Starts from the stick's height at creation, not from its current one.
    /// </summary>
    private Steps MoveStick(float y, float seconds) =>
        Over.Seconds(seconds, share => m_stick.LocalPosition = m_vStickPos with { Y = Maths.Lerp(m_vStickPos.Y, y, share) });

    private void PaintStick() => m_stick.Get<Renderer>().OwnMaterial.Color = (m_bLeft ? Color.Blue : Color.Red).WithAlpha(StickAlpha);

    [RemoteCall(From.Master)]
    private void CaptureCompleted(int iIndex, bool bLeft)
    {
        if (!Seats.IsValid(iIndex))
            return;
        m_dron.SetCapture(bLeft);
        GameMgr.Instance.Capture(iIndex);
        TimeCount.Instance?.InitCaptureTime(bLeft);
    }
}
