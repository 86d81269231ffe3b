namespace Kestrune.Engine;

/// <summary>Gives its node a shape that blocks bodies or, as a trigger, notices them. It scales with the node.</summary>
/// <remarks>Unless it belongs to a dynamic body it goes wherever its node does, and carries and pushes the bodies it meets.</remarks>
public abstract partial class Collider : Component
{
    private List<Collider>? ignored;

    private protected Collider() => markStale = MarkStale;

    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Rebuild();
        }
    }

    /// <summary>Two surfaces rub with the geometric mean of their frictions.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its speed that a body keeps in a rebound. The bouncier of two surfaces decides.</summary>
    public float Bounce { get; set; }

    /// <summary>The nearest body on its node or above.</summary>
    public Body? Body => Node.FindAbove<Body>();

    /// <summary>Decides whether this collider and one other collide and set each other off, where their layers allow it.</summary>
    public void SetMeets(Collider other, bool meets)
    {
        ignored?.Remove(other);
        other.ignored?.Remove(this);
        if (meets)
            return;
        (ignored ??= []).Add(other);
        (other.ignored ??= []).Add(this);
    }

    protected internal override void OnCreate() => Serial = Simulation.NextSerial();

    protected internal override void OnEnable()
    {
        Node.Moved += markStale;
        Simulation.Colliders.Add(this);
        MarkStale();
    }

    protected internal override void OnDisable()
    {
        Node.Moved -= markStale;
        Simulation.Colliders.Remove(this);
        Detach();
    }

    protected internal override void OnAncestryChanged() => MarkStale();

    internal bool IsOn(int layers) => (layers & (1 << Node.Layer)) != 0;

    internal bool Meets(Collider other) =>
        Physics.LayersMeet(Node.Layer, other.Node.Layer) && Leader != other.Leader && ignored?.Contains(other) != true;

    internal bool Blocks(Collider other) => !IsTrigger && !other.IsTrigger && Meets(other);

    internal abstract Bounds BoundsAt(Pose pose, Vector3 scale);
}
