namespace Kestrune.Engine;

public sealed partial class Node
{
    private bool poseIsStale = true;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;

    /// <summary>Raised when the world pose changes, once: it is raised again only after the pose has been read.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value.Normalized;
            InvalidatePose();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    public Vector3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().worldRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => Fresh().worldScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public ref readonly Matrix4x4 WorldMatrix => ref Fresh().worldMatrix;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(LocalRotation.Inverted * (inParent - LocalPosition), LocalScale);
    }

    /// <summary>Turns the node about its own axes, by Euler angles in degrees.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Quaternion.FromEuler(x, y, z);

    private Node Fresh()
    {
        if (poseIsStale)
            ComputePose();
        return this;
    }

    private void ComputePose()
    {
        worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = LocalPosition;
        (worldRotation, worldScale) = (LocalRotation, LocalScale);
        if (Parent?.Fresh() is { } parent)
        {
            worldMatrix *= parent.worldMatrix;
            worldRotation = parent.worldRotation * LocalRotation;
            worldScale *= parent.worldScale;
        }

        poseIsStale = false;
    }

    private void InvalidatePose()
    {
        if (poseIsStale)
            return;
        poseIsStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.InvalidatePose();
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) => new(Divide(a.X, b.X), Divide(a.Y, b.Y), Divide(a.Z, b.Z));

    // Under a scale of zero every answer is as good as another; this one keeps the numbers finite.
    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
