/*
 * Throws the real target body and steps the whole physics by hand, noting the target's position
 * after each step as a point of the line. This is done only when the node has moved or the power
 * has changed. Disabling it gives the stepping back to the engine.
 */
namespace Kestrune.Prototypes;

/// <summary>Draws the path of a body that is thrown from here, bounces included, by stepping the physics by hand.</summary>
public sealed class PhysicSimul : Component
{
    public required Body target;
    public required LineRenderer line;
    public float maxTime = 5f;
    public int power = 5;

    private Vector3 presposition;
    /// <summary>
    /// No power from 0 up equals -1, so the first frame draws a path.
    /// </summary>
    private int prePower = -1;

    protected override void OnFrame()
    {
        Physics.StepsAutomatically = false;
        if (Node.Position == presposition && power == prePower)
            return;

        (presposition, prePower) = (Node.Position, power);
        ResetTarget();
        target.AddImpulse(new Vector3(1f, 1f, 0f) * power);
        line.Points.Clear();
        // With steps of 0.02 seconds, for example, 5 seconds make 250 points.
        while (line.PointCount < MathF.Round(maxTime / Clock.PhysicsSeconds))
        {
            Physics.Step();
            line.Points.Add(target.Position);
        }
    }

    protected override void OnDisable()
    {
        Physics.StepsAutomatically = true;
        ResetTarget();
    }

    private void ResetTarget()
    {
        target.PlaceAt(Node.Position);
        target.Rotation = Node.Rotation;
    }
}
