/*
 * Collects durations and sorts them anew for each percentile; Worst and the percentiles need at
 * least one entry.
 */
namespace Kestrune.Playtest;

/// <summary>How long something took each time, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public double Median => Percentile(50);

    public double Worst => milliseconds.Max();

    public void Add(TimeSpan time) => milliseconds.Add(time.TotalMilliseconds);

    /// <summary>
    /// The index is rounded down: 99 percent of 250 entries is index 247. A percent of 100 would
    /// lie past the end.
    /// </summary>
    public double Percentile(int percent) => milliseconds.Order().ElementAt(Count * percent / 100);
}
