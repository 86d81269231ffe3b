/*
 * Runs as a routine that Land starts for an ordinary mine: it settles, sinks, then either ticks
 * ever faster or fades and lurks, and at last explodes through Blow.
 */
namespace Kestrune.Game;

// An ordinary mine's last seconds. Blowing up by itself hurts nobody.
public sealed partial class Missile8
{
    private const float SettleSeconds = 0.2f;
    private const float SinkDepth = 0.1f;
    private const float FastestTick = 4f;
    private const float FadeSeconds = 0.3f;
    private const float LurkSeconds = 5.4f;
    private const float GhostAlpha = 0.5f;

    private Steps TimeDown(Node obj, CastHit ground)
    {
        yield return Wait.Seconds(SettleSeconds);
        Node.Position -= Node.Up * SinkDepth;
        yield return Wait.For(Owner.m_bWakeupPower ? Lurk() : TickFaster());

        Scorch(obj, ground);
        m_bBomb |= Network.IsMaster;
        // Blow stops this very routine, so it has to stay the last step.
        Blow(Node.Position, BlastRotation, SND_BASE.MINE_BOMB, lingerSeconds: 0f);
    }

    /// <summary>
    /// Pace climbs by 1 a second from 1 to 4, so this takes about 3 seconds at any frame rate.
    /// </summary>
    private Steps TickFaster()
    {
        for (var pace = 1f; pace < FastestTick; pace += Clock.FrameSeconds)
        {
            m_ani.Speed = pace;
            yield return Wait.Frame;
        }
    }

    /// <summary>An awakened tank's mine fades: to a ghost for its own side, to nothing for the enemy while its owner lives.</summary>
    private Steps Lurk()
    {
        yield return Wait.Seconds(FadeSeconds);
        // The mine's own side gets 0.5; the enemy gets 0, or 0.5 if the owner is already dead when
        // the fade begins.
        var target = !IsOwnSides && Owner.m_bLive ? 0f : GhostAlpha;
        var materials = m_rend.OfType<MeshRenderer>().SelectMany(renderer => renderer.OwnMaterials).ToList();
        for (var elapsed = 0f; elapsed < FadeSeconds;)
        {
            elapsed += Clock.FrameSeconds;
            var alpha = Maths.Lerp(1f, target, elapsed / FadeSeconds);
            foreach (var material in materials)
                (material.Blending, material.Color) = (Blending.Fade, material.Color.WithAlpha(alpha));
            yield return Wait.Frame;
        }

        if (target == 0f)
            HideMissile();
        // With the wait and the fade before it, 0.3 + 0.3 + 5.4 makes about 6 seconds.
        yield return Wait.Seconds(LurkSeconds);
    }
}
