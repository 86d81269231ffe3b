namespace Kestrune.Desktop;

/// <summary>Turns the real time between pictures into a number of fixed logic frames.</summary>
public sealed class FramePacer
{
    /// <summary>Beyond this the game slows down, rather than spend ever longer on catching up.</summary>
    public const int MostFramesPerPicture = 8;

    /// <summary>A picture that took this close to a whole number of frames counts as exactly that, so motion does not stutter.</summary>
    private const double JitterInFrames = 0.25;

    private double framesOwed;

    public double SecondsToNextFrame => Math.Max(1.0 - JitterInFrames - framesOwed, 0.0) / Clock.FramesPerSecond;

    public int FramesDue(double secondsPassed)
    {
        var passed = secondsPassed * Clock.FramesPerSecond;
        framesOwed = Math.Min(framesOwed + passed, MostFramesPerPicture);
        var even = Math.Round(passed);
        var due = even >= 1.0 && Math.Abs(framesOwed - even) < 1.0 - JitterInFrames ? even : Math.Floor(framesOwed + JitterInFrames);
        framesOwed -= due;
        return (int)due;
    }
}
