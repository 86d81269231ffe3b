namespace Kestrune.Game;

/// <summary>Makes a tank's description open and close its information popup.</summary>
public sealed class ClickDesc : UiComponent, IPointerClick
{
    public required Action ClickInfo;

    public void OnPointerClick(PointerEvent pointer)
    {
        SndUI.PlaySnd(SNDUI.CLICK);
        ClickInfo();
    }
}
