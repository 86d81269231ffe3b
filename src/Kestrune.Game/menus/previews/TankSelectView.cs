namespace Kestrune.Game;

/// <summary>Lets a drag over its rectangle spin the tank on the platform, and a quick release fling it round.</summary>
public class TankSelectView : UiComponent, IPointerDown, IPointerUp, IDraggable
{
    private const float SlowestFlingDegreesPerFrame = 1f;
    private const float FlingLossPerFrame = 0.02f;

    private bool m_bDrag;
    private float m_x;

    /// <summary>The degrees turned in the drag's last frame, and after it the speed of the fling.</summary>
    private float m_xPower;

    /// <summary>The pointer is pressed and has not been dragged.</summary>
    protected bool m_bDown { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => (m_bDown, m_bDrag, m_x, m_xPower) = (true, false, pointer.Position.X, 0f);

    public void OnDrag(PointerEvent pointer) => (m_bDown, m_bDrag) = (false, true);

    public virtual void OnPointerUp(PointerEvent pointer) => (m_bDown, m_bDrag) = (false, false);

    protected void StopSpin() => (m_bDrag, m_xPower) = (false, 0f);

    protected override void OnFrame()
    {
        if (m_bDrag)
            (m_xPower, m_x) = (m_x - Input.PointerPosition.X, Input.PointerPosition.X);
        else
            m_xPower = MathF.Abs(m_xPower) > SlowestFlingDegreesPerFrame ? Maths.Lerp(m_xPower, 0f, FlingLossPerFrame) : 0f;

        if (m_xPower != 0f)
            TankView.Instance?.Node.Rotate(0f, m_xPower, 0f);
    }

    protected override void OnDisable() => StopSpin();
}
