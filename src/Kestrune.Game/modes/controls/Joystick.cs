namespace Kestrune.Game;

/// <summary>
/// One of the two sticks, each of which listens to its half of the screen and jumps under the finger that lands there.
/// The left one drives, the right one aims and fires on release.
/// </summary>
public sealed partial class Joystick : MyAction
{
    private const int NoFinger = -1;
    private const float TweenSeconds = 0.1f;

    public required bool m_bRight;

    /// <summary>The knob.</summary>
    public required SpriteRenderer circle;

    /// <summary>The base.</summary>
    public required SpriteRenderer outerCircle;

    /// <summary>Draws the sticks, and so decides how many pixels of a drag make a unit.</summary>
    public required Camera m_Cam;

    /// <summary>The stick's output, no longer than 1. The aim stays after a release.</summary>
    public Vector3 direction;

    private Rect m_rect;
    private int m_myFingerID = NoFinger;
    private bool m_bListens;
    private bool touchStart;

    /// <summary>The base's centre during a touch.</summary>
    private Vector2 pointA;

    private Rest m_baseCircle;
    private Rest m_baseBack;

    private bool IsLocked => m_bRight && GameMgr.Instance.m_bFixedRotation;

    protected override void OnFirstFrame()
    {
        const float half = Screen.Width / 2f;
        m_rect = new Rect(m_bRight ? half : 0f, 0f, half, Screen.Height);
        (m_baseCircle, m_baseBack) = (new Rest(circle), new Rest(outerCircle));
        if (!m_bRight)
            Input.DriveFinger.Home = m_Cam.WorldToScreen(outerCircle.Node.Position).XY;
    }

    protected override void OnFrame()
    {
        if (!GameMgr.Instance.m_bStartGame)
            return;
        if (!m_bListens)
        {
            m_bListens = true;
            NoticeHeldKeys();
        }

        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
                OfferFinger(touch);
            else if (touch.FingerId == m_myFingerID)
                FollowFinger(touch);
        }

        ShowCursor();
    }

    /// <summary>Nothing marks the middle of the screen, so the pointer says which stick a press would take.</summary>
    private void ShowCursor()
    {
        var wouldTake = !Input.PointerIsDown && Cursor.Shape == CursorShape.Arrow && m_rect.Contains(Input.PointerPosition);
        if (wouldTake || m_myFingerID == Input.MouseFingerId)
            Cursor.Shape = m_bRight ? CursorShape.Crosshair : CursorShape.Sideways;
    }

    private void OfferFinger(Touch touch)
    {
        if (m_myFingerID != NoFinger || !m_rect.Contains(touch.Position) || UiRay.HitsAnything(touch.Position))
            return;
        m_myFingerID = touch.FingerId;
        TouchDown(touch.Position);
    }

    private void FollowFinger(Touch touch)
    {
        if (!touch.IsLifted)
        {
            TouchMove(touch.Position);
            return;
        }

        m_myFingerID = NoFinger;
        TouchEnd();
        if (touch.FingerId == Input.MouseFingerId)
            NoticeHeldKeys();
    }

    /// <summary>A driving key that went down while the stick was deaf or taken must not need a second press.</summary>
    private void NoticeHeldKeys()
    {
        if (!m_bRight)
            Input.DriveFinger.LandAgain();
    }

    private void TouchDown(Vector2 pos)
    {
        if (IsLocked)
            return;
        StopAll();
        touchStart = true;

        // The aim goes on from where it was left.
        pointA = ToWorld(pos) - m_offset;
        m_baseCircle.Restore(pointA.WithZ(), isFullSize: true);
        m_baseBack.Restore(pointA.WithZ(), isFullSize: true);
    }

    private void TouchMove(Vector2 pos)
    {
        if (!touchStart || IsLocked)
            return;
        if (m_bRight)
            Aim(ToWorld(pos));
        else
            Drive(pos);
    }

    private void TouchEnd()
    {
        if (!touchStart || IsLocked)
            return;
        touchStart = false;
        if (m_bRight)
            ReleaseAim();
        else
            ReleaseDrive();

        StopAll();
        SendHome(m_baseCircle);
        SendHome(m_baseBack);
    }

    private void SendHome(Rest rest)
    {
        rest.Restore(rest.Position, isFullSize: false);
        ScaleTo(rest.Sprite.Node, rest.Scale, TweenSeconds, easeType: EaseAct.EaseBounceOut);
    }

    private Vector2 ToWorld(Vector2 pos) => m_Cam.ScreenToWorld(pos.WithZ()).XY;

    /// <summary>How the scene has placed the knob or the base.</summary>
    private readonly record struct Rest(SpriteRenderer Sprite, Vector3 Position, Vector3 Scale, Color Color)
    {
        public Rest(SpriteRenderer sprite) : this(sprite, sprite.Node.Position, sprite.Node.LocalScale, sprite.Color)
        {
        }

        public void Restore(Vector3 place, bool isFullSize) =>
            (Sprite.Node.Position, Sprite.Node.LocalScale, Sprite.Color) = (place, isFullSize ? Scale : Vector3.Zero, Color);
    }
}
