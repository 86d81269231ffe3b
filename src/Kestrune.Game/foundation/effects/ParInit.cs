namespace Kestrune.Game;

/// <summary>Remembers how a part of a projectile's body was placed, so that a reused body can be put back in order.</summary>
public sealed class ParInit : Component
{
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? placement;

    public void Initialize()
    {
        if (placement is { } original)
            (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = original;
    }

    protected override void OnCreate() => placement = (Node.LocalPosition, Node.LocalRotation, Node.LocalScale);
}
