namespace Kestrune.Game;

/// <summary>Shakes its node, and the camera below it, about its place under the follow object.</summary>
public sealed class CameraShaking : Component
{
    private const float DecayRate = 5f;
    private const float RadiansPerSecond = 80f;
    private const float TimedDecayPerFrame = 0.05f;

    private Vector3 positionTemp;
    private Vector3 forcePower;
    private Vector3 jitter;

    public static CameraShaking Instance { get; private set; } = null!;

    /// <summary>How far the shake has moved the node from its place.</summary>
    public Vector3 Offset => Node.LocalPosition - positionTemp;

    /// <summary>A swing along each axis that dies away.</summary>
    public void Shake(Vector3 power) => forcePower = -power;

    /// <summary>A tremble in all directions that dies away.</summary>
    public void Shake(float fPower, float fTime) => Run(Tremble(fPower, fTime));

    protected override void OnCreate()
    {
        Instance = this;
        positionTemp = Node.LocalPosition;
    }

    protected override void OnLateFrame()
    {
        forcePower = Maths.Lerp(forcePower, Vector3.Zero, DecayRate * Clock.FrameSeconds);
        Node.LocalPosition = positionTemp + forcePower * (float)Math.Cos(RadiansPerSecond * Clock.PreciseSeconds) + jitter;
    }

    protected override void OnDestroy() => Instance = null!;

    private Steps Tremble(float fPower, float fTime)
    {
        for (var left = fTime - TimedDecayPerFrame; left > 0f; left -= TimedDecayPerFrame)
        {
            var (sin, cos) = MathF.SinCos(Dice.Range(0f, MathF.Tau));
            jitter = new Vector3(cos, sin, 0f) * (MathF.Sqrt(Dice.Fraction) * fPower * left);
            yield return Wait.Frame;
        }

        jitter = Vector3.Zero;
    }
}
