/*
 * Feeds raw mouse and keyboard events to InputFeed and checks the touches that Input reports for
 * them frame by frame. Events are queued first and take effect as Step runs; Watch steps several
 * frames and gathers every touch seen, so a test can compare the whole sequence of phases.
 */
namespace Kestrune.Engine.Tests;

public sealed class InputTests : StageTest
{
    [Fact]
    public void AFlickWithinOneFrameIsSpreadOverSeveral()
    {
        InputFeed.MovePointer(new Vector2(100, 100));
        InputFeed.SetButton(true);
        // Press, move and release all arrive before a single frame has run, yet each must get a
        // frame of its own. The negative X also shows that positions outside the screen are not
        // clamped.
        InputFeed.MovePointer(new Vector2(-50, 300));
        InputFeed.SetButton(false);

        Assert.Equal(
            [(TouchPhase.Began, new(100, 100)), (TouchPhase.Moved, new(-50, 300)), (TouchPhase.Ended, new Vector2(-50, 300))],
            Watch(5).Select(touch => (touch.Phase, touch.Position)));
    }

    [Fact]
    public void EvenATappedKeyReportsTwiceAndLevelSoThatItNeverReadsAsAJump()
    {
        InputFeed.Tap(Key.Left);
        var touches = Watch(6);

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], touches.Select(touch => touch.Phase));
        Assert.True(touches[1].Position.X < touches[0].Position.X);
        // One shared Y means the finger moves purely sideways.
        Assert.Single(touches.DistinctBy(touch => touch.Position.Y));
    }

    [Fact]
    public void TheLatestDrivingKeyWinsWhileTheMouseAims()
    {
        InputFeed.SetButton(true);
        InputFeed.SetKey(Key.A, true);
        Step(3);
        InputFeed.SetKey(Key.D, true);
        Step(3);
        Assert.Equal(2, Input.Touches.Length);
        // Index 1 is the driving finger, as the mouse button went down first. D wins over A
        // because it was pressed later, and A, still held, takes over again once D is let go.
        Assert.True(Input.Touches[1].Position.X > Input.DriveFinger.Home.X);

        InputFeed.SetKey(Key.D, false);
        Step();
        Assert.True(Input.Touches[1].Position.X < Input.DriveFinger.Home.X);

        InputFeed.LoseFocus();
        // Losing focus ends both fingers, though neither the button nor A was released.
        Assert.Equal([TouchPhase.Cancelled, TouchPhase.Ended], Watch(3).Select(touch => touch.Phase));
    }

    [Fact]
    public void AHeldKeyCanLandAgain()
    {
        InputFeed.SetKey(Key.D, true);
        Step(5);
        // The key stays down throughout, so the finger has to lift and come down again by itself.
        Input.DriveFinger.LandAgain();
        Assert.Equal([TouchPhase.Ended, TouchPhase.Began, TouchPhase.Moved], Watch(3).Select(touch => touch.Phase));
    }

    [Fact]
    public void TheBackKeyCountsOnceHoweverLongItRepeats()
    {
        InputFeed.SetKey(Key.Escape, true);
        Step();
        Assert.True(Input.BackWasPressed);

        // A second press without a release between them is how a repeating key looks, and it must
        // not count again.
        InputFeed.SetKey(Key.Escape, true);
        Step();
        Assert.False(Input.BackWasPressed);
    }

    private static List<Touch> Watch(int frames)
    {
        List<Touch> seen = [];
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            seen.AddRange(Input.Touches);
        }

        return seen;
    }
}
