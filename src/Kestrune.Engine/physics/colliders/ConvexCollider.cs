/*
 * Turns the one rounded box a subclass gives for a scale into bounds and a single solver piece,
 * which later changes of pose or scale alter in place.
 */
using Jitter2.Collision.Shapes;

namespace Kestrune.Engine;

/// <summary>A collider of one simple shape, which is cheap to move and to scale.</summary>
public abstract class ConvexCollider : Collider
{
    /// <summary>In the node's own space.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    }

    internal override Bounds BoundsAt(Pose pose, Vector3 scale) => VolumeAt(Vector3.Abs(scale)).BoundsAt(Centered(pose, scale));

    private protected abstract RoundedBox VolumeAt(Vector3 scale);

    private protected override IEnumerable<RigidBodyShape> CreateShapes(Pose pose, Vector3 scale) =>
        [new ConvexPiece(this) { Volume = VolumeAt(Vector3.Abs(scale)), Pose = Centered(pose, scale) }];

    /// <summary>
    /// The base class calls this only after a first fit, so the one piece exists; returning true
    /// keeps it instead of making another.
    /// </summary>
    private protected override bool Reshape(Pose pose, Vector3 scale)
    {
        var piece = (ConvexPiece)Shapes[0];
        (piece.Volume, piece.Pose) = (VolumeAt(Vector3.Abs(scale)), Centered(pose, scale));
        return true;
    }

    /// <summary>
    /// The offset keeps the scale's sign while the volume takes its absolute value: a Center.X of 1
    /// under a scale of -2 lands at -2.
    /// </summary>
    private Pose Centered(Pose pose, Vector3 scale) => pose with { Position = pose.ToWorld(Center * scale) };
}
