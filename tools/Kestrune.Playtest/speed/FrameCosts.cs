namespace Kestrune.Playtest;

/// <summary>What one player's frames cost in time and garbage, and the most that any player downloads, from now on.</summary>
internal sealed class FrameCosts(SimulatedPlayer player)
{
    private readonly Dictionary<MemoryTransport, long> bytesDownBefore =
        player.Party.Players.ToDictionary(each => each.Wire, each => each.Wire.BytesDown);

    private readonly Timings logic = new();
    private long allocatedBytes;

    public void Note()
    {
        logic.Add(player.LastFrame.Time);
        allocatedBytes += player.LastFrame.AllocatedBytes;
    }

    public void Report(Report report)
    {
        report["logicMsMedian"] = logic.Median;
        report["logicMsP99"] = logic.Percentile(99);
        report["logicMsWorst"] = logic.Worst;
        report["allocatedBytesPerFrame"] = allocatedBytes / logic.Count;
        report["bytesDownPerSecond"] = bytesDownBefore.Max(wire => wire.Key.BytesDown - wire.Value) * Clock.FramesPerSecond / logic.Count;
    }
}
