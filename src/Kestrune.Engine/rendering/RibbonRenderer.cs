namespace Kestrune.Engine;

/// <summary>A flat band through a row of points, turned to face the camera. Its texture's x runs along it.</summary>
public abstract class RibbonRenderer : Renderer
{
    protected RibbonRenderer() => Material = Material.Overlay;

    /// <summary>In world units, whatever the node's scale.</summary>
    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The world length after which the texture repeats; zero stretches it once over the whole band.</summary>
    public float TextureLength { get; set; }

    public abstract int PointCount { get; }

    public override Bounds Bounds
    {
        get
        {
            var first = PointCount > 0 ? WorldPoint(0) : Node.Position;
            var bounds = new Bounds(first, first);
            for (var i = 1; i < PointCount; i++)
                bounds = bounds.Including(WorldPoint(i));
            var margin = new Vector3(MathF.Max(StartWidth, EndWidth) / 2f);
            return new(bounds.Min - margin, bounds.Max + margin);
        }
    }

    public abstract Vector3 WorldPoint(int index);

    /// <summary>How far a point's width and colour have gone from the start's to the end's, from 0 to 1.</summary>
    public virtual float ProgressAt(int index) => index / (PointCount - 1f);
}
