/*
 * Turns an emitter's particles into quads in the shared batch, skipping those too faint to see.
 * The emitter's look decides how a quad lies: stretched along its flight, level with the ground,
 * or facing the camera. Both helpers return full extents, which Draw halves because the batch
 * takes them from the centre.
 */
namespace Kestrune.Desktop;

internal sealed partial class EffectPainter
{
    private const float FaintestVisibleAlpha = 0.01f;

    public void Draw(Emitter emitter)
    {
        var material = emitter.Material;
        var texture = resources.TextureOf(material.Texture);
        var style = StyleOf(material);
        foreach (ref readonly var particle in emitter.Particles)
        {
            var color = particle.Color * material.Color;
            if (color.A < FaintestVisibleAlpha)
                continue;

            var (right, up) = emitter.Look switch
            {
                ParticleLook.Streak => StreakAxes(emitter, particle),
                ParticleLook.Level => TurnedAxes(Vector3.Right, Vector3.Forward, particle),
                _ => TurnedAxes(view.Right, view.Up, particle),
            };
            quads.Add(texture, emitter.WorldPosition(particle), right / 2f, up / 2f, color, style);
        }
    }

    private static (Vector3 Right, Vector3 Up) TurnedAxes(Vector3 right, Vector3 up, in Particle particle)
    {
        // Turns both axes within their plane: at 90 degrees right becomes up, and up becomes minus
        // right.
        var (sine, cosine) = MathF.SinCos(particle.Angle * Maths.DegreesToRadians);
        return ((right * cosine + up * sine) * particle.Size, (up * cosine - right * sine) * particle.Size);
    }

    /// <remarks>The picture's right points the way the particle flies.</remarks>
    private (Vector3 Right, Vector3 Up) StreakAxes(Emitter emitter, in Particle particle)
    {
        var velocity = emitter.WorldVelocity(particle);
        // Drops the part of the velocity along the line of sight. A particle of size 0.2 crossing
        // the view at 5 with StreakSeconds 0.1 becomes 0.7 long; one flying straight at the camera
        // is not stretched.
        var seen = velocity - view.Forward * Vector3.Dot(velocity, view.Forward);
        var heading = seen.Normalized == Vector3.Zero ? view.Right : seen.Normalized;
        return (heading * particle.Size + seen * emitter.StreakSeconds, Vector3.Cross(view.Forward, heading) * particle.Size);
    }
}
