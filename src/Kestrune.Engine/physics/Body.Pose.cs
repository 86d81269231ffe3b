namespace Kestrune.Engine;

// Keeps the node and the simulated pose in line, whichever of them moved.
public sealed partial class Body
{
    private const float PoseTolerance = 1e-4f;

    private Action? markMoved;
    private bool isMoved;
    private bool isShowing;
    private Pose previous;
    private Pose current;
    private Pose shown;
    private Vector3 shownLocalPosition;

    private Pose TruePose
    {
        get
        {
            Simulation.Sync();
            return Rigid is null ? Pose.Of(Node) : current;
        }
    }

    /// <summary>Puts the node between the poses of the last two steps.</summary>
    internal void Show(float blend)
    {
        var pose = Pose.Blend(previous, current, blend);
        if (pose == shown)
            return;
        isShowing = true;
        (Node.Position, Node.Rotation) = pose;
        isShowing = false;
        RememberNode();
    }

    internal void BeginStep()
    {
        previous = current;
        Show(1f);
    }

    /// <summary>Takes over what the game did to the node.</summary>
    internal void FollowNode()
    {
        isMoved = false;
        if (Rigid is null)
            return;

        var pose = Pose.Of(Node);
        var before = current;
        if (Vector3.Distance(pose.Position, shown.Position) > PoseTolerance)
            MoveTo(pose.Position);
        if ((pose.Rotation - shown.Rotation).Length() > PoseTolerance)
            TurnTo(pose.Rotation);
        RememberNode();
        if (current != before)
            PlaceRigid();
    }

    private void MoveTo(Vector3 position)
    {
        var wasCarriedByParent = Node.LocalPosition == shownLocalPosition;
        var shift = position - shown.Position;
        current = current with { Position = wasCarriedByParent ? current.Position + shift : position };

        // A small correction made in a step is blended like any other motion of that step.
        if (wasCarriedByParent)
            previous = previous with { Position = previous.Position + shift };
        else if (!Simulation.IsStepping || shift.Length() > Simulation.TeleportDistance)
            previous = previous with { Position = position };
    }

    private void TurnTo(Quaternion rotation)
    {
        current = current with { Rotation = rotation };
        if (!Simulation.IsStepping)
            previous = previous with { Rotation = rotation };
    }

    private void RememberNode() => (shown, shownLocalPosition) = (Pose.Of(Node), Node.LocalPosition);

    private void MarkMoved()
    {
        if (isMoved || isShowing || Rigid is null)
            return;
        isMoved = true;
        Simulation.MovedBodies.Add(this);
    }
}
