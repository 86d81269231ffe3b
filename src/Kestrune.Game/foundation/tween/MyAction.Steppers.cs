/*
 * Builds the step functions behind the tween methods: Play calls a builder once the delay is over,
 * then feeds its result the eased progress each frame. Between writes absolute values from
 * captured ends and so overrides other changes, whereas Shifting adds differences and blends with
 * them. A step that returns false ends the tween early.
 */
namespace Kestrune.Game;

// Each of these reads a starting value and returns what writes the following ones. A progress may overshoot 0 and 1.
public partial class MyAction
{
    private static Stepper Moving(Node g, Vector3 target)
    {
        if (g.Rect is { } rect)
            return WhileOn(g, Between(rect.AnchoredPosition3D, target, position => rect.AnchoredPosition3D = position));
        return WhileOn(g, Between(g.LocalPosition, target, position => g.LocalPosition = position));
    }

    /// <summary>
    /// Adds only what changed since the last step: for an offset of 10, progress 0.3 and then 0.5
    /// adds 3 and then 2, so concurrent motions sum.
    /// </summary>
    private static Stepper Shifting(Node g, Vector3 offset, float arcHeight)
    {
        var covered = Vector3.Zero;
        return progress =>
        {
            // The remainder matters past the end: at progress 1.1 the height is 0.36 of arcHeight,
            // not -0.44.
            var alongArc = progress % 1f;
            var shift = offset * progress + Vector3.Up * (4f * arcHeight * alongArc * (1f - alongArc));
            g.LocalPosition += shift - covered;
            covered = shift;
            return true;
        };
    }

    private static Stepper Turning(Node g, Vector3 turn) => Between(g.LocalEuler, g.LocalEuler + turn, angles => g.LocalEuler = angles);

    private static Stepper Scaling(Node g, Vector3 target) => Between(g.LocalScale, target, scale => g.LocalScale = scale);

    private static Stepper Tinting(Node g, Func<Color, Color> targetFrom)
    {
        // A group takes precedence over a sprite, and only its opacity is written, so the red,
        // green and blue of a tint have no effect on it.
        if (g.Find<UiGroup>() is { } group && Color.White.WithAlpha(group.Opacity) is var shade)
            return Between(group, shade, targetFrom(shade), color => group.Opacity = color.A);
        if (g.Find<SpriteRenderer>() is { } sprite)
            return Between(sprite, sprite.Color, targetFrom(sprite.Color), color => sprite.Color = color);
        if (g.Find<Visual>() is { } visual)
            return Between(visual, visual.Color, targetFrom(visual.Color), color => visual.Color = color);
        return _ => false;
    }

    private static Stepper Between(Vector3 from, Vector3 to, Action<Vector3> write) => progress =>
    {
        write(from * (1f - progress) + to * progress);
        return true;
    };

    private static Stepper Between(Component graphic, Color from, Color to, Action<Color> write) => progress =>
    {
        if (graphic.IsGone)
            return false;
        write(progress == 1f ? to : from + (to - from) * progress);
        return true;
    };

    private static Stepper WhileOn(Node g, Stepper step) => progress => g.IsOn && step(progress);

    /// <summary>
    /// From 350 to 10 degrees, the difference of -340 becomes +20.
    /// </summary>
    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(ShortestTurn(to.X - from.X), ShortestTurn(to.Y - from.Y), ShortestTurn(to.Z - from.Z));

    /// <remarks>Half a turn keeps its direction, and only one whole turn is taken off.</remarks>
    private static float ShortestTurn(float degrees) => MathF.Abs(degrees) > 180f ? degrees - MathF.CopySign(360f, degrees) : degrees;
}
