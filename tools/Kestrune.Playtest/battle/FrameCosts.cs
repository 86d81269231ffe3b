/*
 * Collects time and allocations of a player's last frame at each Note, and reduces them to figures
 * in Report, which needs at least one Note before it.
 */
namespace Kestrune.Playtest;

/// <summary>What one player's frames cost in time, garbage and traffic, from now on.</summary>
internal sealed class FrameCosts(SimulatedPlayer player)
{
    private readonly long bytesDownBefore = player.Wire.BytesDown;
    private readonly List<double> milliseconds = [];
    private long allocatedBytes;

    public void Note()
    {
        milliseconds.Add(player.LastFrame.Time.TotalMilliseconds);
        allocatedBytes += player.LastFrame.AllocatedBytes;
    }

    public void Report(Report report)
    {
        // The percentiles are read by position, so the list must be sorted: of 200 frames, entry
        // 100 is the median and entry 198 the P99.
        milliseconds.Sort();
        var frames = milliseconds.Count;
        report["logicMsMedian"] = milliseconds[frames / 2];
        report["logicMsP99"] = milliseconds[frames * 99 / 100];
        report["allocatedBytesPerFrame"] = allocatedBytes / frames;
        report["bytesDownPerSecond"] = (player.Wire.BytesDown - bytesDownBefore) * Clock.FramesPerSecond / frames;
    }
}
