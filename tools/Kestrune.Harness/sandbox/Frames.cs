using System.Runtime.CompilerServices;

namespace Kestrune.Harness;

/// <summary>Advances the game from inside a sandbox, as fast as it can. The clock stands still while a request is on its way.</summary>
public static class Frames
{
    public static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Http.IsBusy)
                SpinWait.SpinUntil(() => !Http.IsBusy);
            FrameLoop.Step();
        }
    }

    public static void Seconds(float seconds) => Step(In(seconds));

    /// <exception cref="TimeoutException">The condition did not come true in time.</exception>
    public static void Until(Func<bool> condition, float seconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Until(condition, seconds, what, () => Step());

    /// <summary>The number of frames in a span of time.</summary>
    public static int In(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);

    internal static void Until(Func<bool> condition, float seconds, string what, Action step)
    {
        for (var left = In(seconds); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException($"Waited {seconds} s of game time for {what}");
            step();
        }
    }
}
