using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Draws what one camera sees: solid things from near to far, then see-through things from far to near.</summary>
internal sealed class WorldPainter
{
    /// <summary>Fading meshes within this distance of each other in depth are taken for one model.</summary>
    private const float GhostDepth = 4f;

    /// <summary>How far behind the farthest caster a shadow may still fall.</summary>
    private const float LongestShadow = 5f;

    private readonly PictureResources resources;
    private readonly View view = new();
    private readonly MeshPainter meshes;
    private readonly EffectPainter effects;
    private readonly List<Item> solids = [];
    private readonly List<Item> veils = [];
    private (float Near, float Far) shadowDepths;

    public WorldPainter(PictureResources resources)
    {
        this.resources = resources;
        meshes = new(resources);
        effects = new(resources, view);
    }

    /// <summary>Whether the gathered picture has edges that smoothing would help.</summary>
    public bool HasSolids => solids.Count > 0;

    public bool IsEmpty => solids.Count + veils.Count == 0;

    /// <summary>Finds and sorts what a camera sees.</summary>
    public void Gather(Camera camera)
    {
        view.Aim(camera, upsideDown: camera.Target is not null);
        solids.Clear();
        veils.Clear();
        shadowDepths = (float.MaxValue, 0f);
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            var renderer = Renderer.All[i];
            if (renderer is Emitter { Particles.IsEmpty: true } || !view.Shows(renderer.Node))
                continue;
            if (renderer.Bounds is var bounds && view.Sees(bounds))
                Gather(renderer, bounds);
        }

        CollectionsMarshal.AsSpan(solids).Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        CollectionsMarshal.AsSpan(veils).Sort(static (a, b) => (a.Order, b.Depth, a.Arrival).CompareTo((b.Order, a.Depth, b.Arrival)));
    }

    /// <summary>Draws what was gathered.</summary>
    /// <param name="keepsPicture">Whether the target holds a picture that is to show through a camera without a backdrop.</param>
    public void Draw(DrawTarget target, bool keepsPicture)
    {
        var shadows = Graphics.CastShadows && HasSolids ? ShadowMap.Draw(resources.ShadowMaps, view, shadowDepths, meshes) : null;

        Gpu.Target = target;
        Clear(keepsPicture);
        meshes.Begin(view, shadows);
        foreach (var solid in solids)
            meshes.Draw(solid.Part);
        if (view.Camera.Backdrop == Backdrop.Sky)
            SkyPainter.Draw(resources.Quads, view);

        resources.Quads.BeginWorld(view);
        resources.BlobShadows.Draw(resources.Quads, view);
        var firstUnmasked = 0;
        for (var i = 0; i < veils.Count; i++)
        {
            if (i >= firstUnmasked && veils[i].IsGhost)
                firstUnmasked = MaskGhosts(i);
            DrawVeil(veils[i]);
        }

        resources.Quads.Flush();
    }

    private void Gather(Renderer renderer, Bounds bounds)
    {
        var item = new Item(renderer, 0, renderer.SortingOrder, view.DepthOf(bounds.Center), veils.Count);
        var parts = MeshPart.CountIn(renderer);
        if (parts == 0)
        {
            veils.Add(item);
            return;
        }

        var reach = Vector3.Dot(Vector3.Abs(view.Forward), bounds.Size) / 2f;
        shadowDepths.Near = MathF.Min(shadowDepths.Near, item.Depth - reach);
        if (renderer is MeshRenderer { CastsShadow: true })
            shadowDepths.Far = MathF.Max(shadowDepths.Far, item.Depth + reach + LongestShadow);
        for (var slot = 0; slot < parts; slot++)
        {
            var part = MeshPart.Of(renderer, slot);
            if (part.IsSolid)
                solids.Add(item with { Slot = slot });
            else if (part.Material.Color.A > 0f)
                veils.Add(item with { Slot = slot, Arrival = veils.Count, IsGhost = part.IsGhost });
        }
    }

    private void Clear(bool keepsPicture)
    {
        var camera = view.Camera;
        Gpu.Clear(camera.Backdrop switch
        {
            Backdrop.Sky => view.Lighting.SkyHorizon,
            Backdrop.Color => camera.BackdropColor,
            Backdrop.None when !keepsPicture => Color.Clear,
            _ => null,
        });
    }

    private void DrawVeil(in Item veil)
    {
        switch (veil.Renderer)
        {
            case var model when MeshPart.CountIn(model) > 0:
                resources.Quads.Flush();
                meshes.Draw(veil.Part);
                break;
            case Emitter emitter:
                effects.Draw(emitter);
                break;
            case SpriteRenderer sprite:
                effects.Draw(sprite);
                break;
            case RibbonRenderer ribbon:
                effects.Draw(ribbon);
                break;
        }
    }

    private static bool IsOneModel(in Item a, in Item b) => a.Order == b.Order && MathF.Abs(a.Depth - b.Depth) < GhostDepth;

    /// <summary>Lays down the depth of a fading model, so that only its nearest faces show and not a jumble of its insides.</summary>
    /// <returns>The first veil beyond the model.</returns>
    private int MaskGhosts(int first)
    {
        resources.Quads.Flush();
        var next = first;
        for (; next < veils.Count && IsOneModel(veils[first], veils[next]); next++)
        {
            if (veils[next].IsGhost)
                meshes.DrawDepth(veils[next].Part);
        }

        return next;
    }

    /// <param name="Arrival">Settles ties, which would otherwise flicker.</param>
    private readonly record struct Item(Renderer Renderer, int Slot, int Order, float Depth, int Arrival, bool IsGhost = false)
    {
        public MeshPart Part => MeshPart.Of(Renderer, Slot);
    }
}
