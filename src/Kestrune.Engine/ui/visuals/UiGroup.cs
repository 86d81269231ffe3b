namespace Kestrune.Engine;

/// <summary>Fades its node and all below it together, and can let the pointer pass through them.</summary>
public sealed class UiGroup : UiComponent
{
    public float Opacity { get; set => field = Maths.Clamp01(value); } = 1f;

    public bool TakesPointer { get; set; } = true;
}
