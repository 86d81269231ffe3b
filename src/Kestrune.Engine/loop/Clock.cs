namespace Kestrune.Engine;

/// <summary>Game time, which advances in fixed frames whatever the monitor does, and the calendar.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const int PhysicsStepsPerSecond = 50;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float PhysicsSeconds = 1f / PhysicsStepsPerSecond;

    /// <summary>The number of the running frame.</summary>
    public static long Frame { get; internal set; }

    /// <summary>The number of physics steps taken so far.</summary>
    public static long PhysicsStep { get; internal set; }

    /// <summary>Game time since launch.</summary>
    public static float Seconds => (float)PreciseSeconds;

    public static double PreciseSeconds => (double)Frame / FramesPerSecond;

    /// <summary>How far this frame lies past the latest physics step, from 0 to 1 of a step.</summary>
    public static float PhysicsBlend => Maths.Clamp01((float)(PreciseSeconds * PhysicsStepsPerSecond - PhysicsStep));

    /// <summary>Where dates and times of day come from.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;

    internal static bool PhysicsStepIsDue => (PhysicsStep + 1) * FramesPerSecond <= Frame * PhysicsStepsPerSecond;
}
