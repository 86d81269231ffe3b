using System.Diagnostics;

namespace Kestrune.Playtest;

/// <summary>Holds logic frames to real time, and fills the time between them with as many pictures as the machine can draw.</summary>
internal sealed class LivePace(Viewer viewer)
{
    private const int MostFramesPerPicture = 5;

    private readonly Stopwatch time = Stopwatch.StartNew();
    private long frames;
    private long framesAtLastPicture;
    private long pictures;

    public double PicturesPerSecond => pictures / time.Elapsed.TotalSeconds;

    public void DrawUntilFrameIsDue()
    {
        frames++;
        while (time.Elapsed.TotalSeconds * Clock.FramesPerSecond < frames || frames - framesAtLastPicture > MostFramesPerPicture)
        {
            viewer.Draw();
            (pictures, framesAtLastPicture) = (pictures + 1, frames);
        }
    }
}
