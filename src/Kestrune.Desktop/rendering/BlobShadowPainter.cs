/*
 * Lays a soft dark disc on the ground under the blob shadows in view. For each with some strength,
 * Draw walks along one of its level axes in rungs, finds the ground below each rung with a ray,
 * and joins neighbouring rungs into quads in the caller's batch. Missing ground or a ledge breaks
 * the strip, so one shadow may come out in several pieces.
 */
namespace Kestrune.Desktop;

/// <summary>Draws blob shadows as strips that follow the ground and stop at its edges.</summary>
internal sealed class BlobShadowPainter : IDisposable
{
    private const int Rungs = 7;
    private const int TextureSize = 64;
    /// <summary>
    /// Raises the strip off the ground, so that the two do not compete at the same depth.
    /// </summary>
    private const float Lift = 0.07f;
    /// <summary>
    /// Rays start this far above the shadow's node, so ground that rises a little over the node is
    /// still hit.
    /// </summary>
    private const float ProbeHeight = 2f;

    /// <summary>Ground that changes height more steeply than this between two rungs is a ledge, which the strip does not span.</summary>
    private const float SteepestSlope = 1.5f;

    private static readonly Color ink = Color.Hex(0x0B1230);

    private readonly GpuTexture disc = new(TextureSize, TextureSize, SoftDisc());

    public void Draw(QuadBatch quads, View view)
    {
        for (var i = 0; i < BlobShadow.All.Count; i++)
        {
            var blob = BlobShadow.All[i];
            if (view.Shows(blob.Node) && StrengthOf(blob) is var strength and > 0f)
                Draw(quads, blob, strength);
        }
    }

    public void Dispose() => disc.Dispose();

    /// <summary>
    /// The switch binds tighter than the products, so it yields a factor for the caster alone. With
    /// Darkness 0.5, cast shadows on and a see-through caster of alpha 0.5, the strength is 0.5 *
    /// 0.6 * 0.5 = 0.15.
    /// </summary>
    private static float StrengthOf(BlobShadow blob) => blob.Darkness * (Graphics.CastShadows ? 0.6f : 1f) * blob.Caster switch
    {
        null => 1f,
        { IsRunning: false } => 0f,
        { Material.Blending: Blending.Opaque } => 1f,
        var caster => Maths.Clamp01(caster.Material.Color.A),
    };

    private void Draw(QuadBatch quads, BlobShadow blob, float strength)
    {
        var (across, along) = LevelAxes(blob);
        (QuadCorner Left, QuadCorner Right)? previous = null;
        for (var i = 0; i < Rungs; i++)
        {
            var progress = i / (Rungs - 1f);
            var above = blob.Node.Position + along * (progress - 0.5f);
            if (GroundUnder(blob, above) is not { } ground)
            {
                previous = null;
                continue;
            }

            // Full strength at ground level, none at FadeHeight: with a FadeHeight of 4 and the
            // ground 1 below, the factor is 0.75.
            var color = ink.WithAlpha(strength * Maths.InverseLerp(blob.FadeHeight, 0f, above.Y - ground.Y));
            var center = ground + Vector3.Up * Lift;
            var left = new QuadCorner(center - across / 2f, new(progress, 0f), color);
            var right = new QuadCorner(center + across / 2f, new(progress, 1f), color);
            // A strip 2.4 long has rungs 0.4 apart, so a step of more than 0.6 is left open. The
            // rung beyond it still becomes the previous one, and the strip goes on from there.
            var greatestRise = along.Length() / (Rungs - 1f) * SteepestSlope;
            if (previous is { } last && MathF.Abs(last.Left.Position.Y - center.Y) <= greatestRise)
                quads.Add(disc, last.Left, left, right, last.Right);
            previous = (left, right);
        }
    }

    /// <summary>The shadow's two extents, of which the second is the one nearer to the world's x, along which the ground varies.</summary>
    private static (Vector3 Across, Vector3 Along) LevelAxes(BlobShadow blob)
    {
        var node = blob.Node;
        var right = (node.Right with { Y = 0f }).Normalized;
        // A node whose right points straight up or down has no level part left, so the world's
        // right stands in.
        if (right == Vector3.Zero)
            right = Vector3.Right;
        var x = right * blob.Size.X * node.WorldScale.X;
        var z = Vector3.Cross(right, Vector3.Up) * blob.Size.Y * node.WorldScale.Z;
        return MathF.Abs(right.X) > MathF.Abs(right.Z) ? (z, x) : (x, z);
    }

    private static Vector3? GroundUnder(BlobShadow blob, Vector3 point)
    {
        // Without a mask no ray is cast: the point counts as its own ground, which gives a flat
        // strip at full strength.
        if (blob.GroundMask == 0)
            return point;
        var from = point + Vector3.Up * ProbeHeight;
        return Physics.CastRay(from, Vector3.Down, out var hit, ProbeHeight + blob.FadeHeight, blob.GroundMask) ? hit.Point : null;
    }

    private static byte[] SoftDisc()
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var fromCenter = new Vector2(i / 4 % TextureSize, i / 4 / TextureSize) / (TextureSize - 1f) * 2f - Vector2.One;
            // All four bytes of a pixel get the same value: 255 up to 0.55 of the radius, falling
            // smoothly to 0 at the rim, which touches the texture's edges.
            pixels[i] = (byte)Maths.SmoothStep(0f, byte.MaxValue, Maths.InverseLerp(1f, 0.55f, fromCenter.Length()));
        }

        return pixels;
    }
}
