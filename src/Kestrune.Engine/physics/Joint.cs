using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Kestrune.Engine;

/// <summary>Hangs the body of its node from a pivot, about which it swings. Destroy or disable the joint to let the body fall.</summary>
public sealed class Joint : Component
{
    private Carrier? carrier;
    private RigidBody? held;

    /// <summary>A node outside the body's tree, which may move. The body keeps the distance it has at the joint's first step.</summary>
    public required Node Pivot { get; init; }

    protected internal override void OnEnable() => Simulation.Joints.Add(this);

    protected internal override void OnDisable()
    {
        Simulation.Joints.Remove(this);
        Release();
    }

    internal void PrepareStep()
    {
        var rigid = Pivot.IsGone ? null : Node.Find<Body>()?.Rigid;
        if (rigid != held)
        {
            Release();
            if (rigid is not null)
                Hold(rigid);
        }

        carrier?.MoveTo(Pose.Of(Pivot), pushes: true);
    }

    private void Hold(RigidBody rigid)
    {
        held = rigid;
        carrier = new Carrier(Pose.Of(Pivot));
        Simulation.World.CreateConstraint<BallSocket>(rigid, carrier.Rigid).Initialize(Pivot.Position);
    }

    private void Release()
    {
        carrier?.Remove();
        (carrier, held) = (null, null);
    }
}
