using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Draws what one camera sees: solid things from near to far, then see-through things from far to near.</summary>
internal sealed class WorldPainter
{
    private readonly PictureResources resources;
    private readonly View view = new();
    private readonly MeshPainter meshes;
    private readonly EffectPainter effects;
    private readonly List<Item> solids = [];
    private readonly List<Item> veils = [];
    private (float Near, float Far) solidDepths;

    public WorldPainter(PictureResources resources) => (this.resources, meshes, effects) = (resources, new(resources), new(resources, view));

    /// <summary>Whether the gathered picture has edges that smoothing would help.</summary>
    public bool HasSolids => solids.Count > 0;

    public bool IsEmpty => solids.Count + veils.Count == 0;

    /// <summary>Finds and sorts what a camera sees.</summary>
    public void Gather(Camera camera)
    {
        view.Aim(camera, upsideDown: camera.Target is not null);
        solids.Clear();
        veils.Clear();
        solidDepths = (float.MaxValue, 0f);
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
        var shadows = Graphics.CastShadows && HasSolids ? resources.Shadows : null;
        shadows?.Draw(view, solidDepths, meshes);

        Gpu.Target = target;
        DrawBackdrop(keepsPicture);
        meshes.Begin(view, shadows);
        foreach (var solid in solids)
            meshes.Draw(MeshPart.Of((Renderer)solid.Thing, solid.Slot));

        resources.Quads.BeginWorld(view);
        resources.BlobShadows.Draw(resources.Quads, view);
        foreach (var veil in veils)
            DrawVeil(veil);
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
        solidDepths = (MathF.Min(solidDepths.Near, item.Depth - reach), MathF.Max(solidDepths.Far, item.Depth + reach));
        for (var slot = 0; slot < parts; slot++)
        {
            var part = MeshPart.Of(renderer, slot);
            if (part.IsSolid)
                solids.Add(item with { Slot = slot });
            else if (part.Material.Color.A > 0f)
                veils.Add(item with { Slot = slot, Arrival = veils.Count });
        }
    }

    private void DrawBackdrop(bool keepsPicture)
    {
        var camera = view.Camera;
        Gpu.Clear(camera.Backdrop switch
        {
            Backdrop.Color => camera.BackdropColor,
            Backdrop.None when !keepsPicture => Color.Clear,
            _ => null,
        });
        if (camera.Backdrop == Backdrop.Sky)
            SkyPainter.Draw(resources.Quads, view);
    }

    private void DrawVeil(in Item veil)
    {
        switch (veil.Thing)
        {
            case Renderer model when MeshPart.CountIn(model) > 0:
                DrawSeeThrough(MeshPart.Of(model, veil.Slot));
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

    private void DrawSeeThrough(in MeshPart part)
    {
        resources.Quads.Flush();

        // A fading model shows only its nearest faces, and not a jumble of its insides.
        if (part is { Copies: null, Material: { Blending: Blending.Fade, IsLit: true, Texture: null, IsTwoSided: false } })
            meshes.DrawDepth(part);
        meshes.Draw(part);
    }

    /// <param name="Arrival">Settles ties, which would otherwise flicker.</param>
    private readonly record struct Item(Component Thing, int Slot, int Order, float Depth, int Arrival);
}
