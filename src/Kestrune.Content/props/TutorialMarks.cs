/*
 * Builds the pad that the player must reach and the arrows that point out the tutorial's stations.
 * The two are independent nodes, which ArenaProps places. Arrows matches its points to clearances
 * by position, so they must come in the order zone, crate, bush, enemy.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>What the tutorial puts into its arena to show the way.</summary>
internal static class TutorialMarks
{
    private const float PadRadius = 2.4f;
    private const float BobHeight = 1f;

    /// <summary>The height of each arrow's tip: clear of the zone, the crate's bar, the bush and the opponent's bar.</summary>
    private static readonly float[] clearances = [3.5f, 5.4f, 5.4f, 7.6f];

    /// <summary>
    /// The tip is at the origin, so an arrow's height is the height of its tip.
    /// </summary>
    private static Mesh Arrow => field ??= Extrude(
        [(0f, 0f), (1.4f, 1.6f), (0.6f, 1.6f), (0.6f, 3f), (-0.6f, 3f), (-0.6f, 1.6f), (-1.4f, 1.6f)], 0.7f, 0.12f)
        .Paint(0xFFA81E, 0xFFE35C).Glowing().ToMesh(0f);

    public static Node Zone()
    {
        var zone = new Node("tutorial zone") { Layer = Layers.ObjectWithTank };
        // Reaches from the ground to 30 up, so a tank in the air sets it off too, but it is only 1
        // wide at the middle of the pad.
        zone.Add(new BoxCollider { Center = Vector3.Up * 15f, Size = new Vector3(1f, 30f, 6f), IsTrigger = true });
        zone.Add(new Tutorial_Zone());
        zone.AddModel("pad", Pipe(PadRadius, PadRadius - 0.45f, 0.3f, sides: 20).Paint(Theme.Yellow).Glowing().Standing().ToMesh(0f));
        zone.AddChild("sparkles").Add(new Emitter
        {
            Material = ParticleMaterials.Star,
            Loops = true,
            PerSecond = 14f,
            Shape = EmitterShape.Box(new Vector3(2f * PadRadius, 0.2f, 3f), Vector3.Up),
            Speed = (2f, 3.5f),
            Size = (0.5f, 0.9f),
            SizeOverLife = [0.4f, 1f, 0f],
            Colors = [Theme.Yellow, Color.White],
        });
        return zone;
    }

    public static Node Arrows(params Vector2[] groundPoints)
    {
        var holder = new Node("tutorial arrows");
        // A crate on ground at 2 gets an arrow moving between 7.4 and 8.4. Zip stops at the
        // shorter list, and at least one point is needed for the line that shows the first arrow.
        var arrows = groundPoints.Zip(clearances, (ground, clearance) =>
        {
            var arrow = holder.AddModel("arrow", Arrow, ground.WithZ()).Hidden();
            return arrow.Add(new ArrowMoveUpDown { fMin = ground.Y + clearance, fMax = ground.Y + clearance + BobHeight }).Node;
        }).ToArray();
        arrows[0].SetActive(true);
        return holder.Add(new BackTutorial { m_arrow = arrows }).Node;
    }
}
