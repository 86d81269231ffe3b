namespace Kestrune.Game;

/// <summary>A plain stick of two interface images, which waits unseen under the finger and fires the local tank on release.</summary>
public sealed class VirtualJoystick : Component, IPointerDown, IDraggable, IPointerUp
{
    private const float TouchedOpacity = 0.3f;

    /// <summary>How far the knob goes from the middle, as a share of the base's size.</summary>
    private const float KnobTravel = 0.35f;

    /// <summary>The base, whose pivot is its lower right corner.</summary>
    public required Image ImgBg;

    /// <summary>The knob.</summary>
    public required Image ImgJoystick;

    private bool bTouch;
    private UiRect m_rectTransform = null!;
    private Canvas m_Canvas = null!;

    /// <summary>The drag, no longer than 1; zero while there is none.</summary>
    public Vector3 InputVector { get; private set; }

    public float Horizontal() => InputVector.X;

    public float Vertical() => InputVector.Y;

    public void OnPointerDown(PointerEvent pointer)
    {
        SetTouched(true);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var share = ImgBg.Rect.ScreenToLocal(pointer.Position) / ImgBg.Rect.Size;
        Deflect(new Vector2(2f * share.X + 1f, 2f * share.Y - 1f).ClampLength(1f));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Deflect(Vector2.Zero);
        SetTouched(false);
        GameMgr.MyTank?.Fire();
    }

    protected override void OnCreate() => (m_rectTransform, m_Canvas) = (Node.Get<UiRect>(), Node.FindAbove<Canvas>()!);

    protected override void OnFirstFrame() => SetTouched(false);

    protected override void OnFrame()
    {
        if (!bTouch && Input.Touches is [.., var last])
            m_rectTransform.AnchoredPosition3D = GameMgr.GetScreenPosition(last.Position.WithZ(), m_Canvas, m_rectTransform);
    }

    private void Deflect(Vector2 input)
    {
        InputVector = input.WithZ();
        ImgJoystick.Rect.AnchoredPosition = input * KnobTravel * ImgBg.Rect.Size;
    }

    private void SetTouched(bool isTouched)
    {
        bTouch = isTouched;
        ImgBg.Color = ImgJoystick.Color = Color.White.WithAlpha(isTouched ? TouchedOpacity : 0f);
    }
}
