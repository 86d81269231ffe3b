/*
 * Swings the icon about its resting position along a given direction, with a force that dies away
 * over fLimitTime.
 */
namespace Kestrune.Game;

/// <summary>Shakes a counter's icon when something lands in it.</summary>
public sealed class ShakeIcon : UiComponent
{
    private const float RadiansPerSecond = 80f;

    public float fLimitTime = 0.5f;

    private Vector3 positionTemp;
    private Vector3 forcePower;

    public void Shake(Vector3 power)
    {
        forcePower = -power;
        Run(Shaking());
    }

    protected override void OnCreate() => positionTemp = Rect.AnchoredPosition3D;

    private Steps Shaking()
    {
        yield return Wait.For(Over.Seconds(fLimitTime, t =>
        {
            // Each step shrinks the already reduced force, so it fades faster than t alone would,
            // reaching zero at 1.
            forcePower = Maths.Lerp(forcePower, Vector3.Zero, t);
            Rect.AnchoredPosition3D = positionTemp + forcePower * MathF.Cos(RadiansPerSecond * Clock.Seconds);
        }));
        Rect.AnchoredPosition3D = positionTemp;
    }
}
