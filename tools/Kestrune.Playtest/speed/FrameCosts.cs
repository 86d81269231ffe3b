namespace Kestrune.Playtest;

/// <summary>What one player's frames cost in time and garbage, and the most that any player downloads, from now on.</summary>
internal sealed class FrameCosts(SimulatedPlayer player)
{
    private readonly Dictionary<MemoryTransport, long> bytesDownBefore =
        player.Party.Players.ToDictionary(each => each.Wire, each => each.Wire.BytesDown);

    private readonly Timings logic = new();

    /// <summary>The same frames on the processor: what is slow on the wall alone waited for other programs.</summary>
    private readonly Timings processor = new();

    private long allocatedBytes;

    public void Note()
    {
        logic.Add(player.LastFrame.Time);
        processor.Add(player.LastFrame.ProcessorTime);
        allocatedBytes += player.LastFrame.AllocatedBytes;
    }

    public void Report(Report report)
    {
        report["logicMsMedian"] = logic.Median;
        report["logicMsP99"] = logic.Percentile(99);
        report["logicMsWorst"] = logic.Worst;
        report["logicProcessorMsMedian"] = processor.Median;
        report["logicProcessorMsP99"] = processor.Percentile(99);
        report["allocatedBytesPerFrame"] = allocatedBytes / logic.Count;
        report["bytesDownPerSecond"] = bytesDownBefore.Max(wire => wire.Key.BytesDown - wire.Value) * Clock.FramesPerSecond / logic.Count;
    }
}
