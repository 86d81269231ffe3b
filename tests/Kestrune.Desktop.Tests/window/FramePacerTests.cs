/*
 * Feeds FramePacer the times between pictures and checks that it hands out 60 frames a second,
 * within two frames over 100 seconds.
 */
namespace Kestrune.Desktop.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(24.0)]
    [InlineData(50.0)]
    [InlineData(59.94)]
    [InlineData(75.0)]
    [InlineData(144.0)]
    public void The_game_keeps_its_pace_on_any_monitor(double picturesPerSecond)
    {
        var pacer = new FramePacer();
        var frames = Enumerable.Range(0, (int)(picturesPerSecond * 100.0)).Sum(_ => pacer.FramesDue(1.0 / picturesPerSecond));
        Assert.InRange(frames, 5998, 6002);
    }

    [Fact]
    public void Jitter_does_not_stutter_and_a_stall_is_not_made_up_for()
    {
        var pacer = new FramePacer();
        Assert.Equal(FramePacer.MostFramesPerPicture, pacer.FramesDue(5.0));
        // Each pair of times adds up to 1/30 second, two frames, but split unevenly as 12 and 21.3
        // ms.
        for (var picture = 0; picture < 100; picture++)
            Assert.Equal(1, pacer.FramesDue(picture % 2 == 0 ? 0.012 : 1.0 / 30.0 - 0.012));
    }
}
