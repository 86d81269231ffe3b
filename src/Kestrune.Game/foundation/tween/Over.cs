namespace Kestrune.Game;

/// <summary>Steps that spread a change over a span of time.</summary>
public static class Over
{
    /// <summary>Calls <paramref name="step"/> now and in each following frame with the share of the time gone by, at last with 1.</summary>
    public static Steps Seconds(float seconds, Action<float> step)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds * Clock.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            step((float)frame / frames);
            yield return Wait.Frame;
        }
    }
}
