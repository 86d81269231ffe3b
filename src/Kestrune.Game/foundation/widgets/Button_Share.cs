namespace Kestrune.Game;

/// <summary>A bare button: it changes its scale while pressed and passes a click on.</summary>
public sealed class Button_Share : UiComponent, IPointerDown, IPointerUp, IPointerClick
{
    public required Action Callback;
    public Vector3 m_NormalScale = Vector3.One;
    public Vector3 m_PushScale = new(0.9f);

    public void OnPointerDown(PointerEvent pointer) => Node.LocalScale = m_PushScale;

    public void OnPointerUp(PointerEvent pointer) => Node.LocalScale = m_NormalScale;

    public void OnPointerClick(PointerEvent pointer) => Callback();
}
