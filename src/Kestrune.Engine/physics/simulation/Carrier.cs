using Jitter2.Dynamics;

namespace Kestrune.Engine;

/// <summary>A solver body that follows a node, and during steps has the node's speed, so that it carries and pushes.</summary>
/// <remarks>
/// Nodes move once a frame, and a step spans one frame or two. The speed is therefore measured over whole frames, and the
/// carrier is put where the node would be at the step's own time: an even motion stays even.
/// </remarks>
internal sealed class Carrier
{
    private Pose target;
    private Pose lastStepped;
    private bool isListed;
    private bool hasBeenStepped;

    public Carrier(Pose pose)
    {
        Rigid = Simulation.CreateRigid(MotionType.Static);
        Rigid.Pose = target = lastStepped = pose;
        List();
    }

    public RigidBody Rigid { get; }

    public Vector3 VelocityAt(Vector3 point) => (Vector3)Rigid.Velocity + Vector3.Cross(Rigid.AngularVelocity, point - Rigid.Pose.Position);

    public void MoveTo(Pose pose, bool pushes)
    {
        if (pose == target)
            return;
        Rigid.Pose = target = pose;
        if (pushes && hasBeenStepped)
            List();
        else
            lastStepped = pose;
    }

    public void Remove()
    {
        if (isListed)
            Simulation.MovingCarriers.Remove(this);
        Simulation.World.Remove(Rigid);
    }

    /// <summary>Sets the carrier off for the coming step, and tells whether it has come to rest instead.</summary>
    /// <param name="elapsed">The seconds of frames since the previous step.</param>
    /// <param name="lead">The seconds from the nodes' latest poses to the start of the step.</param>
    public bool LaunchOrRest(float elapsed, float lead)
    {
        var from = lastStepped;
        (lastStepped, hasBeenStepped) = (target, true);
        if (from == target || Vector3.Distance(from.Position, target.Position) > Simulation.TeleportDistance)
        {
            Rigid.MotionType = MotionType.Static;
            Rigid.Pose = target;
            isListed = false;
            return true;
        }

        var turn = target.Rotation * from.Rotation.Inverted;
        var spin = new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2f, turn.W) / elapsed;
        var velocity = (target.Position - from.Position) / elapsed;
        var leadTurn = new Quaternion(spin * lead / 2f, 1f);
        Rigid.MotionType = MotionType.Kinematic;
        Rigid.Pose = new Pose(target.Position + velocity * lead, (leadTurn * target.Rotation).Normalized);
        Rigid.Velocity = velocity;
        Rigid.AngularVelocity = spin;
        return false;
    }

    private void List()
    {
        if (!isListed)
            Simulation.MovingCarriers.Add(this);
        isListed = true;
    }
}
