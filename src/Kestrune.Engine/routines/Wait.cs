namespace Kestrune.Engine;

/// <summary>What a step routine yields to pause. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    // Keeps a wait of exactly n frames from becoming n + 1 through rounding.
    private const double FrameTolerance = 1e-3;

    private Wait(long frames, object? subject) => (Frames, Subject) = (frames, subject);

    public static Wait Frame => default;

    internal long Frames { get; }

    /// <summary>A condition, or a nested routine's steps.</summary>
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new((long)Math.Ceiling((double)seconds * Clock.FramesPerSecond - FrameTolerance), null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    /// <summary>Runs other steps inside this routine, at once, and goes on when they end.</summary>
    public static Wait For(Steps nested) => new(0, nested);
}
