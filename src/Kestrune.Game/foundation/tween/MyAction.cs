using System.Runtime.CompilerServices;

namespace Kestrune.Game;

/// <summary>
/// A component that can move, turn, scale, tint and fade any object over time. Each tween is one of its step routines, so it ends,
/// without a last callback, when this component's object is switched off.
/// </summary>
/// <remarks>A tween reads its starting value after its delay, which lasts at least one frame.</remarks>
public partial class MyAction : Component
{
    private const int LowestAutomaticTag = -1_000_000;

    /// <summary>The running tweens of all components, by target and tag. It does not keep a destroyed target alive.</summary>
    private static readonly ConditionalWeakTable<Node, Dictionary<int, Routine>> m_gameObject = [];
    private static int m_iCount;

    /// <summary>Told 0 at the start, the eased progress after each step but the last, and 1 at the end, even an early one.</summary>
    public delegate void onCompleteDele(float i, int iTag, Node g, bool bCompleted);

    /// <summary>Writes the value for a progress, or returns false to end the tween early.</summary>
    private delegate bool Stepper(float progress);

    /// <summary>Makes a callback that only cares for the end of a tween.</summary>
    public static onCompleteDele Then(Action action) => (_, _, _, completed) =>
    {
        if (completed)
            action();
    };

    /// <summary>Stops the tween last started on an object under a tag.</summary>
    public static void StopAction(int iTag, Node g) => RemoveKey(g, iTag)?.Stop();

    /// <summary>Forgets every tween of every component. They all run on, and can no longer be stopped by tag.</summary>
    public static void StopAllAction() => m_gameObject.Clear();

    /// <summary>Tag 0 stands for the next automatic tag. These are negative, so they never meet a caller's own.</summary>
    private static int CheckTag(int iTag)
    {
        if (iTag != 0)
            return iTag;
        var tag = --m_iCount;
        if (tag < LowestAutomaticTag)
            m_iCount = 0;
        return tag;
    }

    private static Routine? RemoveKey(Node g, int iTag) =>
        m_gameObject.TryGetValue(g, out var tweens) && tweens.Remove(iTag, out var routine) ? routine : null;

    private static Steps Play(Node g, Timing timing, Func<Stepper> begin, bool reportsLostTarget)
    {
        var (seconds, delay, tag, ease, callback) = timing;
        yield return Wait.Seconds(delay);
        if (g.Exists())
        {
            var step = begin();
            callback?.Invoke(0f, tag, g, false);
            for (var elapsed = Clock.FrameSeconds; g.Exists(); elapsed += Clock.FrameSeconds)
            {
                var progress = EaseAction(elapsed, seconds, ease);
                if (!step(progress) || elapsed >= seconds)
                    break;
                callback?.Invoke(progress, tag, g, false);
                yield return Wait.Frame;
            }
        }
        else if (!reportsLostTarget)
        {
            yield break;
        }

        callback?.Invoke(1f, tag, g, true);
        RemoveKey(g, tag);
    }

    /// <remarks>Only a tween that reports a lost target calls back at all when its target vanishes during the delay.</remarks>
    private void Start(Node g, Timing timing, Func<Stepper> begin, bool reportsLostTarget = false)
    {
        if (!g.Exists())
            return;
        var tag = CheckTag(timing.Tag);
        var routine = Run(Play(g, timing with { Tag = tag }, begin, reportsLostTarget));
        m_gameObject.GetOrCreateValue(g)[tag] = routine;
    }

    private readonly record struct Timing(float Seconds, float Delay, int Tag, EaseAct Ease, onCompleteDele? Callback);
}
