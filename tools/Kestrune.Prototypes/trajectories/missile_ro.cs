namespace Kestrune.Prototypes;

/// <summary>Moves its object along its own up axis.</summary>
public sealed class missile_ro : Component
{
    private const float UnitsPerFrame = 5f;

    protected override void OnFrame() => Node.Position += Node.Up * UnitsPerFrame;
}
