namespace Kestrune.Engine;

/// <summary>Something in the world that cameras draw while it runs: <see cref="Component.Enabled"/> shows and hides it.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> running = [];
    private static readonly Material[] standardOnly = [Material.Standard];

    private int place;
    private Material[]? ownCopies;

    /// <summary>The running renderers, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => running;

    /// <summary>The material of each slot. The renderer never writes into the array, so one may be kept and put back later.</summary>
    public Material[] Materials { get; set; } = standardOnly;

    /// <summary>The first slot's material, which other renderers may share. Setting it covers all slots.</summary>
    public Material Material
    {
        get => Materials[0];
        set
        {
            if (Materials is not [var only] || only != value)
                Materials = [value];
        }
    }

    /// <summary>The materials, first exchanged for copies if need be, so that changing them affects this renderer alone.</summary>
    public Material[] OwnMaterials =>
        Materials == ownCopies ? Materials : Materials = ownCopies = Array.ConvertAll(Materials, material => material.Copy());

    /// <summary>The first of <see cref="OwnMaterials"/>.</summary>
    public Material OwnMaterial => OwnMaterials[0];

    /// <summary>Among see-through things a higher order is drawn later; within one order, the nearer is.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A box in the world that holds all it draws.</summary>
    public abstract Bounds Bounds { get; }

    protected internal override void OnEnable()
    {
        place = running.Count;
        running.Add(this);
    }

    protected internal override void OnDisable()
    {
        var last = running[^1];
        running[place] = last;
        last.place = place;
        running.RemoveAt(running.Count - 1);
    }
}
