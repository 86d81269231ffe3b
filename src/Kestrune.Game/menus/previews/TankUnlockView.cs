/*
 * UnlockTank swaps in the model, sets it far off, blackens its materials and starts a move and a
 * turn of equal length. When the turn completes, the saved colours return and the caller's
 * callback runs.
 */
namespace Kestrune.Game;

/// <summary>Flies a new tank in from afar as a spinning silhouette, and lights it when it has arrived.</summary>
public sealed class TankUnlockView : TankPreview
{
    private const float FlightSeconds = 2f;
    private const float FlightDegrees = 5 * 360f;

    private static readonly Vector3 farAway = new(0f, 0f, 54f);
    private static readonly Vector3 nearBy = new(0f, 0f, -1.4f);
    private static readonly Vector3 arrivalView = new(0f, 140f, 0f);

    public void UnlockTank(int iIndex, Action arrived)
    {
        ChangeTank(iIndex, bInit: false);
        (Node.LocalPosition, Node.LocalEuler) = (farAway, arrivalView);

        var ownColors = m_tank!.FindAllBelow<Renderer>(includeOff: true)
            .SelectMany(renderer => renderer.OwnMaterials)
            .Select(material => (Material: material, material.Color, material.Glow))
            .ToList();
        // Only the colour goes black. Each material keeps its own alpha, so the silhouette is as
        // see-through as the lit tank.
        foreach (var (material, color, _) in ownColors)
            (material.Color, material.Glow) = (Color.Black.WithAlpha(color.A), Color.Black);

        MoveTo(Node, nearBy, FlightSeconds);
        // 5 × 360 = 1800 degrees are whole turns, so the tank comes to rest at the angles of
        // arrivalView.
        RotateBy(Node, Vector3.Up * FlightDegrees, FlightSeconds, iTag: 1, FuncComplete: Then(() =>
        {
            foreach (var (material, color, glow) in ownColors)
                (material.Color, material.Glow) = (color, glow);
            arrived();
        }));
    }
}
