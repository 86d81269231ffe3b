/*
 * Places the arrow anew in each late frame from the ball's position on the screen. The ball hands
 * itself over through Setup, and until then the arrow stays parked far off the screen. OnLateFrame
 * picks the edge, testing the sides before the top, and Point turns the arrow and writes the
 * distance.
 */
namespace Kestrune.Game;

/// <summary>The arrow at the edge of the screen that points at the ball while that is out of view, and tells how far.</summary>
public sealed class BallDirection : Component
{
    // All in screen pixels.
    private const float Margin = 30f;
    private const float CornerGap = 22f;
    private const float DistanceOffset = 20f;
    private const float MetresPerPixel = 0.1f;

    private static readonly Vector3 parked = new(-2000f, 5000f, 0f);

    public required Label m_txt;

    /// <summary>Between the left or right edge of the screen and the arrow.</summary>
    public float m_gapx;

    private BasetkBallCollider? m_basketball;
    /// <summary>
    /// No real distance is negative, so the first call of Point always writes the label.
    /// </summary>
    private int m_iShownMetres = -1;

    public static BallDirection? Instance { get; private set; }

    public void Setup(BasetkBallCollider basketball) => m_basketball = basketball;

    protected override void OnCreate()
    {
        Instance = this;
        Node.Position = parked;
    }

    protected override void OnDestroy()
    {
        // A newer arrow may already have taken the place, and must keep it.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnLateFrame()
    {
        if (!m_basketball.Exists() || Camera.Main is not { } camera)
            return;

        var ball = camera.WorldToScreen(m_basketball.Node.Position);
        var (width, height) = (Screen.Width, Screen.Height);
        var alongSide = Math.Clamp(ball.Y, CornerGap, height - CornerGap);
        // A ball up to 30 pixels past the right or top edge still counts as in view.
        if (ball.X > Margin && ball.X < width + Margin && ball.Y > 0f && ball.Y < height + Margin)
            Node.Position = parked;
        else if (ball.X > width)
            Point(0f, new(width - m_gapx, alongSide), ball.X - width - DistanceOffset);
        else if (ball.X < 0f)
            Point(180f, new(m_gapx, alongSide), ball.X + DistanceOffset);
        else if (ball.Y > height)
            Point(90f, new(Math.Clamp(ball.X, CornerGap, width - CornerGap), height), ball.Y - height - DistanceOffset);
        else if (ball.Y < 0f)
            Node.Position = parked;
    }

    private void Point(float degrees, Vector2 place, float pixels)
    {
        (Node.Position, Node.LocalEuler) = (place.WithZ(), Vector3.Forward * degrees);
        // Turns the label back by the arrow's angle, so that the number stays upright.
        m_txt.Node.LocalEuler = Vector3.Back * degrees;

        // The left edge gives negative pixels: a ball at X = -120 passes -100, shown as 10 M.
        var metres = (int)MathF.Round(MathF.Abs(pixels) * MetresPerPixel);
        if (metres != m_iShownMetres)
            (m_iShownMetres, m_txt.Text) = (metres, $"{metres} M");
    }
}
