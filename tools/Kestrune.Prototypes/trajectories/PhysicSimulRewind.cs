namespace Kestrune.Prototypes;

/// <summary>Takes over the physics and steps it well ahead in every frame.</summary>
public sealed class PhysicSimulRewind : Component
{
    /// <summary>The seconds that are simulated in a frame.</summary>
    public float maxTime = 0.1f;

    protected override void OnCreate() => Physics.StepsAutomatically = false;

    protected override void OnFirstFrame() => Simulate();

    protected override void OnFrame() => Simulate();

    protected override void OnDestroy() => Physics.StepsAutomatically = true;

    private void Simulate()
    {
        for (var step = 0; step < MathF.Round(maxTime / Clock.PhysicsSeconds); step++)
            Physics.Step();
    }
}
