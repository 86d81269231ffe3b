namespace Kestrune.Game;

/// <summary>Gives the meshes on and below its object materials of their own, so that they fade without their look-alikes.</summary>
public abstract class FadingModel : Component
{
    /// <summary>Each material, and how it was at first.</summary>
    protected (Material Own, Color Color, Blending Blending)[] m_listMat = [];

    protected override void OnCreate() => m_listMat =
        [.. Node.FindAllBelow<MeshRenderer>().SelectMany(mesh => mesh.OwnMaterials).Select(own => (own, own.Color, own.Blending))];
}
