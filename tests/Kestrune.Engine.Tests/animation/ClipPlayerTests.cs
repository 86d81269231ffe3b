/*
 * Drives a ClipPlayer by triggers, flags and speed, and reads the result from the position of its
 * node, the calls of clip events and the name of the current clip. Time passes only through Step
 * and StepSeconds, so a trigger shows its effect after the next step.
 */
namespace Kestrune.Engine.Tests;

public sealed class ClipPlayerTests : StageTest
{
    private readonly Node stand = Stage.Add(new Node("stand"));
    private readonly List<string> calls = [];

    [Fact]
    public void TriggersAndEventsTakeAStandUpAndDown()
    {
        ClipPlayer player = null!;
        var up = new Clip("up", 1f).Move(stand, (0, Vector3.Zero), (1, Vector3.Up * 4)).At(1f, () => player.Trigger("down"));
        var down = new Clip("down", 0.5f) { Next = "idle" }
            .Move(stand, (0, Vector3.Up * 4), (0.5f, Vector3.Zero, Pace.Smooth))
            .At(0.5f, () => calls.Add("ready"));
        player = stand.Add(new ClipPlayer(new Clip("idle"), up, down).On("up", "up", from: "idle").On("down", "down"));

        player.Trigger("up");
        StepSeconds(0.5f);
        AssertNear(Vector3.Up * 2, stand.Position);

        // No transition takes this trigger while up or down plays, because it asks for idle. It
        // stays pending and fires once idle is back, which is why the stand is at 0.25 × 4 = 1 at
        // the end.
        player.Trigger("up");
        StepSeconds(1f);
        Assert.Equal(Vector3.Zero, stand.Position);
        Assert.Equal(["ready"], calls);

        StepSeconds(0.25f);
        AssertNear(Vector3.Up, stand.Position);
    }

    [Theory]
    [InlineData(1f, 2, 0.25f)]
    [InlineData(3f, 7, 0.75f)]
    [InlineData(0f, 0, 0f)]
    [InlineData(-1f, 0, 0.75f)]
    public void ALoopRunsAtItsSpeedAndCallsItsEventOnceALap(float speed, int laps, float x)
    {
        // At speed 3, 2.25 seconds make 6.75 laps: the middle is passed 7 times and x ends at
        // 0.75. Backwards, the clip wraps to 0.75 and calls nothing.
        var loop = new Clip("Chain", 1f) { Loops = true }.Move(stand, (0, Vector3.Zero), (1, Vector3.Right)).At(0.5f, () => calls.Add(""));
        stand.Add(new ClipPlayer(loop))["Chain"].Speed = speed;
        StepSeconds(2.25f);
        Assert.Equal(laps, calls.Count);
        AssertNear(Vector3.Right * x, stand.Position);
    }

    [Fact]
    public void AFlagChoosesTheClipAndSwitchingOffStartsOver()
    {
        var player = stand.Add(new ClipPlayer(new Clip("idle"), new Clip("ours", 1f), new Clip("theirs", 1f)));
        player.On("Play", "ours", ifFlag: "mine").On("Play", "theirs");
        foreach (var mine in new[] { true, false })
        {
            player.SetFlag("mine", mine);
            player.Trigger("Play");
            Step();
            Assert.Equal(mine ? "ours" : "theirs", player.Current.Name);
        }

        player.Trigger("Play");
        // Switching off must also drop the trigger that is still waiting, or the step would start
        // a clip.
        stand.SetActive(false);
        stand.SetActive(true);
        Step();
        Assert.Equal("idle", player.Current.Name);
    }
}
