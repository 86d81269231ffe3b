/*
 * Hangs the laser tank's three effects on a model whose pieces are in place: a flash on the
 * turret, and a charge and a beam on the muzzle. AddBeam leaves all three switched off under fixed
 * names, and sets the muzzle's scale, on which the charge and the beam depend. Flash, Gathering
 * and BeamLine only make the components; Gathering also serves the flame tank.
 */
namespace Kestrune.Content;

// The laser tank's flash, charge and beam.
internal static partial class TankEffects
{
    /// <summary>The beam is laid out in the muzzle's own space, in tenths of a unit.</summary>
    private const float BeamMuzzleScale = 0.1f;

    public static void AddBeam(TankModel model, int rgb)
    {
        var muzzle = model[TankModel.Muzzle];
        // Hung on the turret and not on the muzzle, so the shrinking of the muzzle below does not
        // reach it.
        var flash = AddDormant(model[TankModel.Turret], "eff", muzzle.LocalPosition);
        flash.Add(Flash(ParticleMaterials.Ring, 3.2f, rgb));
        flash.AddChild("star").Add(Flash(ParticleMaterials.Star, 2.4f, TankPaint.White));

        // Replaces the scale that TankModel's constructor gave the muzzle, so it has to come
        // later, as Finish does. The charge is scaled by 10 to cancel it (0.1 × 10 = 1); the beam
        // is not, so 20 world units are 200 in its space.
        muzzle.WorldScale = new(BeamMuzzleScale);
        var charge = AddDormant(muzzle, "Tank12_Skill_Eff").AddChild("charge");
        charge.LocalScale = new(1f / BeamMuzzleScale);
        charge.Add(Gathering(rgb));
        charge.AddChild("halo").Add(Trails.Halo(3.4f, rgb, alpha: 1f));
        charge.AddModel("core", puff, material: ParticleMaterials.Bright);

        var beam = AddDormant(muzzle, "Skill11-1");
        beam.Add(BeamLine("beam", 1.5f, rgb, order: 1));
        // The higher sorting order draws the narrow white core over the coloured beam.
        beam.AddChild("02").Add(BeamLine("beam_core", 0.9f, TankPaint.White, order: 2));
    }

    private static Emitter Flash(Material picture, float size, int rgb) => new()
    {
        Material = picture,
        IsLocal = true,
        Capacity = 1,
        Seconds = 0.1f,
        Bursts = [new(1)],
        Lifetime = 0.22f,
        Size = size,
        SizeOverLife = [0.4f, 0.9f, 1f],
        AlphaOverLife = [1f, 0.9f, 0f],
        Colors = [Color.Hex(rgb)],
    };

    /// <summary>Rings that close in on a muzzle.</summary>
    private static Emitter Gathering(int rgb) => new()
    {
        Material = ParticleMaterials.Ring,
        IsLocal = true,
        Loops = true,
        Capacity = 4,
        PerSecond = 7f,
        Lifetime = 0.35f,
        Size = 4f,
        SizeOverLife = [1f, 0.7f, 0.15f],
        AlphaOverLife = [0f, 1f, 1f],
        Colors = [Color.Hex(rgb)],
    };

    private static LineRenderer BeamLine(string picture, float width, int rgb, int order)
    {
        // A copy, because setting the texture on the shared overlay material would change its
        // other users too.
        var material = Material.Overlay.Copy();
        material.Texture = Catalog.Load<Sprite>($"particle/{picture}");
        var color = Color.Hex(rgb);
        return new()
        {
            Material = material,
            StartWidth = width,
            EndWidth = width,
            StartColor = color,
            EndColor = color,
            TextureLength = 5f,
            SortingOrder = order,
        };
    }
}
