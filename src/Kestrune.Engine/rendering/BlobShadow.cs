namespace Kestrune.Engine;

/// <summary>A soft dark patch on the ground below its node, which pales as the node rises.</summary>
/// <remarks>It is no <see cref="Renderer"/>, so that code which swaps the materials of a whole tree leaves it alone.</remarks>
public sealed class BlobShadow : Component
{
    private static readonly List<BlobShadow> running = [];

    public static IReadOnlyList<BlobShadow> All => running;

    /// <summary>Its extent along the node's own x and z.</summary>
    public Vector2 Size { get; set; } = new(4f, 4f);

    public float Darkness { get; set; } = 0.5f;

    /// <summary>The layers whose colliders it falls on. With none it lies at the node itself, as under a model on show.</summary>
    public int GroundMask { get; set; }

    /// <summary>The height above the ground at which it has vanished.</summary>
    public float FadeHeight { get; set; } = 14f;

    /// <summary>The shadow hides and fades with this renderer: by default the first mesh on or below its node.</summary>
    public Renderer? Caster { get; set; }

    protected internal override void OnCreate() => Caster ??= Node.FindBelow<MeshRenderer>();

    protected internal override void OnEnable() => running.Add(this);

    protected internal override void OnDisable() => running.Remove(this);
}
