/*
 * Converts sprites and ribbons into textured quads for the batch in the shared resources, using
 * one view's axes to turn them towards the camera. A sprite becomes one quad; a ribbon becomes a
 * chain of them, each sharing an edge with the one before. Quads are only collected here, and
 * flushing the batch is left to others.
 */
namespace Kestrune.Desktop;

/// <summary>Turns the flat things of the world into quads: sprites, lines, trails and particles.</summary>
internal sealed partial class EffectPainter(PictureResources resources, View view)
{
    private readonly QuadBatch quads = resources.Quads;

    public void Draw(SpriteRenderer sprite)
    {
        var (node, material) = (sprite.Node, sprite.Material);
        var half = sprite.Size / 2f;
        // The world matrix's axes already carry rotation and scale, whereas the view's axes need
        // the node's scale applied.
        var (right, up) = sprite.FacesCamera
            ? (view.Right * node.WorldScale.X, view.Up * node.WorldScale.Y)
            : (node.WorldMatrix.X.AsVector3(), node.WorldMatrix.Y.AsVector3());
        var texture = resources.TextureOf(sprite.Sprite ?? material.Texture);
        quads.Add(texture, node.Position, right * half.X, up * half.Y, sprite.Color * material.Color, StyleOf(material));
    }

    public void Draw(RibbonRenderer ribbon)
    {
        if (ribbon.PointCount < 2)
            return;

        var material = ribbon.Material;
        var texture = resources.TextureOf(material.Texture);
        var style = StyleOf(material) with { Repeats = ribbon.TextureLength > 0f || material.TextureOffset != Vector2.Zero };
        // Whole turns of a repeating texture change nothing, so an offset of 5.25 becomes 0.25 and
        // coordinates stay small.
        var scroll = material.TextureOffset - Vector2.Truncate(material.TextureOffset);
        var (length, side) = (0f, view.Up);
        (QuadCorner Left, QuadCorner Right) previous = default;
        for (var i = 0; i < ribbon.PointCount; i++)
        {
            var (point, before) = (ribbon.WorldPoint(i), ribbon.WorldPoint(Math.Max(i - 1, 0)));
            // The heading runs from the previous point to the next, which smooths corners; at
            // either end the point itself replaces the missing neighbour.
            var heading = ribbon.WorldPoint(Math.Min(i + 1, ribbon.PointCount - 1)) - before;
            // Repeated points, or a ribbon running along the line of sight, give no sideways
            // direction, so the last one is kept.
            if (Vector3.Cross(view.SightTo(point), heading).Normalized is var across && across != Vector3.Zero)
                side = across;
            length += Vector3.Distance(before, point);

            var progress = ribbon.ProgressAt(i);
            var reach = side * Maths.Lerp(ribbon.StartWidth, ribbon.EndWidth, progress) / 2f;
            var color = Maths.Lerp(ribbon.StartColor, ribbon.EndColor, progress) * material.Color;
            // With a TextureLength of 2, a point 3 along the ribbon gets 1.5; without one, the
            // texture is stretched once over the whole ribbon.
            var along = scroll + new Vector2(ribbon.TextureLength > 0f ? length / ribbon.TextureLength : progress, 0f);
            (QuadCorner Left, QuadCorner Right) rung = (new(point + reach, along, color), new(point - reach, along + Vector2.UnitY, color));
            if (i > 0)
                quads.Add(texture, previous.Left, rung.Left, rung.Right, previous.Right, style);
            previous = rung;
        }
    }

    private static QuadStyle StyleOf(Material material) =>
        new(IsAdditive: material.Blending == Blending.Additive, IsAlwaysInFront: material.IsAlwaysInFront);
}
