using System.Diagnostics;

namespace Kestrune.Playtest;

/// <summary>Holds logic frames to real time, and fills the time between them with as many pictures as the machine can draw.</summary>
internal sealed class LivePace(Action draw)
{
    private const int MostFramesPerPicture = 5;

    private readonly Stopwatch time = Stopwatch.StartNew();
    private readonly TimeSpan processorTimeBefore = Environment.CpuUsage.TotalTime;
    private readonly Timings pictures = new();
    private TimeSpan lastPicture;
    private long frames;
    private long framesAtLastPicture;
    private TimeSpan processorTimeDrawing;

    public double PicturesPerSecond => pictures.Count / lastPicture.TotalSeconds;

    /// <summary>The longest time from one picture to the next.</summary>
    public double WorstMilliseconds => pictures.Worst;

    public void DrawUntilFrameIsDue()
    {
        frames++;
        while (time.Elapsed.TotalSeconds * Clock.FramesPerSecond < frames || frames - framesAtLastPicture > MostFramesPerPicture)
        {
            var before = Environment.CpuUsage.TotalTime;
            draw();
            processorTimeDrawing += Environment.CpuUsage.TotalTime - before;
            pictures.Add(time.Elapsed - lastPicture);
            (lastPicture, framesAtLastPicture) = (time.Elapsed, frames);
        }
    }

    public void Report(Report report)
    {
        report["fps"] = PicturesPerSecond;
        report["pictureMsP99"] = pictures.Percentile(99);
        report["pictureMsWorst"] = WorstMilliseconds;

        // Of all cores together. Other programs on the machine hardly move this figure.
        report["processorMsPerPicture"] = (Environment.CpuUsage.TotalTime - processorTimeBefore).TotalMilliseconds / pictures.Count;

        // While a picture is drawn, which leaves out the logic between pictures, whose share grows as the picture rate falls.
        report["drawingProcessorMsPerPicture"] = processorTimeDrawing.TotalMilliseconds / pictures.Count;
        report["residentMiB"] = Environment.WorkingSet >> 20;
    }
}
