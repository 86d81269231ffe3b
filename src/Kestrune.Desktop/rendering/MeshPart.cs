namespace Kestrune.Desktop;

/// <summary>What one call of the mesh shader draws: a material slot of a mesh at a pose, or an emitter's copies of a mesh.</summary>
internal readonly record struct MeshPart(Mesh Mesh, int Slot, Material Material, Matrix4x4 Pose, Emitter? Copies = null)
{
    public bool IsSolid => Material.Blending is Blending.Opaque or Blending.Cutout;

    /// <summary>Whether it is an ordinary model that is being faded.</summary>
    public bool IsGhost => Copies is null && Material is { Blending: Blending.Fade, IsLit: true, Texture: null, IsTwoSided: false };

    /// <summary>How many parts a renderer has; those that are drawn as quads have none.</summary>
    public static int CountIn(Renderer renderer) => renderer switch
    {
        MeshRenderer model => model.Mesh.SlotStarts.Length,
        Emitter { Look: ParticleLook.Solid, Mesh: not null } => 1,
        _ => 0,
    };

    public static MeshPart Of(Renderer renderer, int slot)
    {
        var material = renderer.Materials[Math.Min(slot, renderer.Materials.Length - 1)];
        return renderer is Emitter emitter
            ? new(emitter.Mesh!, slot, material, Matrix4x4.Identity, emitter)
            : new(((MeshRenderer)renderer).Mesh, slot, material, renderer.Node.WorldMatrix);
    }
}
