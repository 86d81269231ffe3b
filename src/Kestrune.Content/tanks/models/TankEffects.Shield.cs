/*
 * Gives the shield tank's hull a clip player that moves its projector. A menu model only bobs the
 * projector up and down. In battle the clips also drive a dome: "Play" starts Raise, which leads
 * into the looping Hold, and "Stop" starts Lower, which switches the dome off again. The dome's
 * mesh is built once and shared, and Pane gives its facets their bright rims.
 */
namespace Kestrune.Content;

// The shield tank's dome.
internal static partial class TankEffects
{
    /// <summary>A little short of the reach of its burn.</summary>
    private const float ShieldRadius = 3.3f / TankModel.BattleScale;
    private const float ProjectorTravel = 0.55f;

    /// <summary>
    /// The hull is drawn at 0.85 in battle, so the radius of about 3.88 comes out as 3.3 in the
    /// world. C# does not fix the order of static initialisers across the parts of a partial class,
    /// so this one should not read fields such as puff.
    /// </summary>
    private static readonly Mesh shieldDome = new Shape(Shapes.Gem(ShieldRadius, 1).Faces.SelectMany(Pane)).ToMesh(0f);

    /// <summary>Gives the hull the clips that raise the projector and, in battle, the dome around the tank.</summary>
    public static void AddShield(TankModel model, Node projector, int rgb)
    {
        var hull = model[TankModel.Hull];
        // The projector must be at its lowered place when this is called, since both ends of its
        // travel are taken from there.
        var (down, up) = (projector.LocalPosition, projector.LocalPosition + Vector3.Up * ProjectorTravel);
        if (model.Form == TankForm.Menu)
        {
            // Up from 1.3 s to 2.6 s and down from 3 s, so across the loop's seam it rests for 2 s
            // (3 to 4, then 0 to 1).
            var bob = new Clip("Bob", 4f) { Loops = true }
                .Move(projector, (1f, down), (1.3f, up, Pace.Overshooting), (2.6f, up), (3f, down, Pace.Smooth));
            hull.Add(new ClipPlayer(new Clip("Rest"), bob).On("AniPlay", bob.Name));
            return;
        }

        var tint = Material.Overlay.Copy();
        tint.Color = Color.Hex(rgb);
        var dome = AddDormant(hull, "Skill03", Vector3.Up * 1.4f).Showing(shieldDome, tint);
        dome.Add(new ShieldColligion());
        var raise = new Clip("Raise", 0.25f) { Next = "Hold" }
            .Move(projector, (0f, down), (0.2f, up, Pace.Overshooting))
            .Switch(dome, (0f, true))
            .Scale(dome, (0f, 0.3f), (0.25f, 1f, Pace.Overshooting));
        // A full turn ends where it began, so the loop shows no jump.
        var hold = new Clip("Hold", 4f) { Loops = true }.Turn(dome, (0f, Vector3.Zero), (4f, Vector3.Up * 360f));
        // The dome goes off only at 0.2 s, when it has finished shrinking; any sooner would cut
        // the shrinking short.
        var lower = new Clip("Lower", 0.2f)
            .Move(projector, (0f, up), (0.2f, down))
            .Switch(dome, (0f, true), (0.2f, false))
            .Scale(dome, (0f, 1f), (0.2f, 0.3f, Pace.Accelerating));
        hull.Add(new ClipPlayer(new Clip("Rest"), raise, hold, lower).On("Play", raise.Name).On("Stop", lower.Name));
    }

    /// <summary>A facet that is bright at its edges and nearly clear within.</summary>
    private static IEnumerable<Face> Pane(Face facet)
    {
        // Needs a triangle. The inner corners lie 80% of the way out from the centre, so the clear
        // middle covers 0.8 × 0.8 = 64% of the facet. Three quads fill the rim, the last joining
        // corners 2 and 0, and keep the facet's winding so that they face the same way.
        var (edge, clear) = (Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.2f));
        var (outer, inner) = (facet.Corners, Array.ConvertAll(facet.Corners, corner => Maths.Lerp(facet.Center, corner, 0.8f)));
        return Enumerable.Range(0, 3)
            .Select(i => new Face([outer[i], outer[(i + 1) % 3], inner[(i + 1) % 3], inner[i]], [edge, edge, clear, clear]))
            .Append(new Face(inner, [clear, clear, clear]));
    }
}
