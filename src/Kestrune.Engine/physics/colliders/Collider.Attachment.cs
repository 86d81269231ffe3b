using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Kestrune.Engine;

// A collider's shapes are either mounted on its dynamic body or ride on a carrier of their own that follows the node.
public abstract partial class Collider
{
    private readonly Action markStale;
    private bool isStale;
    private Carrier? carrier;
    private (Pose Pose, Vector3 Scale)? fitted;

    /// <summary>Its place in the order of creation, by which results and callbacks are sorted.</summary>
    internal int Serial { get; private set; }

    /// <summary>The body it belongs to, dynamic or not.</summary>
    internal Body? Owner { get; private set; }

    /// <summary>The body whose motion it shares: its own, or the one on which its kinematic body rides.</summary>
    internal Body? Leader { get; private set; }

    /// <summary>Its leader, if that is dynamic.</summary>
    internal Body? Mount { get; private set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>Its box along the axes of its dynamic body, from that body's node.</summary>
    internal Bounds BoundsOnBody => BoundsAt(PoseOnBody, Scale);

    internal Vector3 Travel => Mount?.Travel ?? Vector3.Zero;

    private Pose PoseOnBody { get; set; }

    private Vector3 Scale { get; set; }

    private RigidBody? Rigid => Mount?.Rigid ?? carrier?.Rigid;

    internal static void MarkAllBelow(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
            (node.Components[i] as Collider)?.MarkStale();
        for (var i = 0; i < node.Children.Count; i++)
            MarkAllBelow(node.Children[i]);
    }

    internal Vector3 VelocityAt(Vector3 point) => Mount?.VelocityAt(point - Mount.WorldCenter) ?? carrier!.VelocityAt(point);

    /// <summary>Catches up with its node's pose and with the body above it.</summary>
    internal void FollowNode()
    {
        isStale = false;
        if (!IsRunning)
            return;

        Leader = Owner = RunningBodyFrom(Node);
        while (Leader is { IsKinematic: true } && RunningBodyFrom(Leader.Node.Parent) is { } above)
            Leader = above;
        var mount = Leader?.Rigid is null ? null : Leader;
        if (mount != Mount)
            Detach();
        if (mount is null)
            FollowOnCarrier();
        else
            FollowOnBody(mount);
    }

    internal void FitToBody() => Fit(PoseOnBody with { Position = PoseOnBody.Position - Mount!.Balance }, Scale);

    internal void Detach()
    {
        RemoveShapes();
        carrier?.Remove();
        Mount?.Mounted.Remove(this);
        Mount?.Unbalance();
        (carrier, Mount) = (null, null);
    }

    /// <summary>Has the shapes made anew before the next step or query.</summary>
    private protected void Rebuild()
    {
        Detach();
        MarkStale();
    }

    private protected abstract IEnumerable<RigidBodyShape> CreateShapes(Pose pose, Vector3 scale);

    /// <summary>Changes the existing shapes, if that is possible.</summary>
    private protected virtual bool Reshape(Pose pose, Vector3 scale) => false;

    private void MarkStale()
    {
        if (isStale || !IsRunning)
            return;
        isStale = true;
        Simulation.StaleColliders.Add(this);
    }

    private static Body? RunningBodyFrom(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Find<Body>() is { IsRunning: true } body)
                return body;
        }

        return null;
    }

    private void FollowOnCarrier()
    {
        carrier ??= new Carrier(Pose.Of(Node));
        carrier.MoveTo(Pose.Of(Node), pushes: !IsTrigger);
        Fit(Pose.Identity, Node.WorldScale);
    }

    private void FollowOnBody(Body body)
    {
        var (pose, scale) = (Pose.Between(body.Node, Node), Node.WorldScale);
        if (Mount is not null && pose == PoseOnBody && scale == Scale)
            return;
        if (Mount is null)
            body.Mounted.Add(this);
        Mount = body;
        PoseOnBody = pose;
        Scale = scale;
        body.Unbalance();
    }

    private void Fit(Pose pose, Vector3 scale)
    {
        if (fitted == (pose, scale))
            return;
        if (fitted is not null && Reshape(pose, scale))
        {
            Simulation.World.DynamicTree.Update(Shapes[0]);
            if (!IsTrigger)
                Rigid!.ClearContactCache();
        }
        else
        {
            RemoveShapes();
            Shapes.AddRange(CreateShapes(pose, scale));
            Shapes.ForEach(Contacts.Register);
            Rigid!.AddShapes(Shapes, MassInertiaUpdateMode.Preserve);
        }

        fitted = (pose, scale);
    }

    private void RemoveShapes()
    {
        fitted = null;
        if (Shapes.Count == 0)
            return;
        Rigid!.RemoveShapes(Shapes, MassInertiaUpdateMode.Preserve);
        Shapes.ForEach(Contacts.Unregister);
        Shapes.Clear();
    }
}
