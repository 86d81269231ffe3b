/*
 * Tests the tweens of MyAction, first the easing curves as plain functions and then whole tweens
 * run frame by frame in a sandbox. Cast puts the actor and its target on separate nodes, so a test
 * can switch off or destroy the target while the actor keeps running.
 */
namespace Kestrune.Game.Tests;

public sealed class TweenTests
{
    [Theory]
    [InlineData(EaseAct.none, new[] { 0f, 0.2f, 0.5f, 0.8f, 0.95f, 1f })]
    [InlineData(EaseAct.EaseSineOut, new[] { 0f, 0.30902f, 0.70711f, 0.95106f, 0.99692f, 1f })]
    [InlineData(EaseAct.EaseSineIn, new[] { 0f, 0.04894f, 0.29289f, 0.69098f, 0.92154f, 1f })]
    [InlineData(EaseAct.EaseSineInOut, new[] { 0f, 0.09549f, 0.5f, 0.90451f, 0.99384f, 1f })]
    [InlineData(EaseAct.EaseIn, new[] { 0f, 0.32413f, 0.61557f, 0.85539f, 0.96473f, 1f })]
    [InlineData(EaseAct.EaseOut, new[] { 0f, 0.10034f, 0.3715f, 0.72704f, 0.92934f, 1f })]
    [InlineData(EaseAct.EaseInOut, new[] { 0f, 0.26328f, 0.5f, 0.73672f, 0.90024f, 1f })]
    [InlineData(EaseAct.EaseExponentialIn, new[] { 0f, 0.00291f, 0.03025f, 0.249f, 0.70611f, 0.999f })]
    [InlineData(EaseAct.EaseExponentialOut, new[] { 0f, 0.75f, 0.96875f, 0.99609f, 0.99862f, 1f })]
    [InlineData(EaseAct.EaseExponentialInOut, new[] { 0.00049f, 0.00781f, 0.5f, 0.99219f, 0.99902f, 0.99951f })]
    [InlineData(EaseAct.EaseElasticIn, new[] { 0f, 0.00068f, 0.02394f, -0.23492f, 0.54168f, 1f })]
    [InlineData(EaseAct.EaseElasticOut, new[] { 0f, 1.23492f, 0.97606f, 0.99932f, 0.99894f, 1f })]
    [InlineData(EaseAct.EaseElasticInOut, new[] { 0f, -0.00391f, 0.5f, 1.00391f, 0.99902f, 1f })]
    [InlineData(EaseAct.EaseBounce, new[] { 0f, 0.3025f, 0.76563f, 0.94f, 0.98453f, 1f })]
    [InlineData(EaseAct.EaseBounceOut, new[] { 0f, 0.3025f, 0.76563f, 0.94f, 0.98453f, 1f })]
    [InlineData(EaseAct.EaseBounceIn, new[] { 0f, 0.06f, 0.23437f, 0.6975f, 0.98109f, 1f })]
    [InlineData(EaseAct.EaseBounceInOut, new[] { 0f, 0.11375f, 0.5f, 0.88625f, 0.99406f, 1f })]
    [InlineData(EaseAct.EaseBackIn, new[] { 0f, -0.04645f, -0.0877f, 0.2942f, 0.78059f, 1f })]
    [InlineData(EaseAct.EaseBackOut, new[] { 0f, 0.7058f, 1.0877f, 1.04645f, 1.00392f, 1f })]
    [InlineData(EaseAct.EaseBackInOut, new[] { 0f, -0.09256f, 0.5f, 1.09256f, 1.01118f, 1f })]
    public void ACurveHasItsShape(EaseAct ease, float[] expected)
    {
        // Over a duration of 2 these times are 0, 0.2, 0.5, 0.8 and 0.95 of the way, and 2.5 lies
        // past the end to show that progress is held there. The exponential curves stop just short
        // of 1, at 0.999 and 0.99951.
        float[] seconds = [0f, 0.4f, 1f, 1.6f, 1.9f, 2.5f];

        Assert.All(expected, (progress, i) => Assert.Equal(progress, MyAction.EaseAction(seconds[i], 2f, ease), 2e-5f));
    }

    [Fact]
    public void ATweenWaitsAFrameThenReportsItsStartItsStepsAndItsEnd() => Sandbox.Run(() =>
    {
        var (actor, target) = Cast();
        List<(long Frame, float Progress, bool Done)> calls = [];
        actor.ScaleTo(target, new Vector3(3f), 0.04f, FuncComplete: (i, _, _, done) => calls.Add((Clock.Frame, MathF.Round(i, 2), done)));

        Frames.Step(5);

        // A frame lasts 1/60 second, so 0.04 seconds give steps of about 0.42: 0.42, 0.83, then
        // 1.25 held at 1. Frame 1 reports twice, the start and the first step, and only the last
        // call says done.
        Assert.Equal([(1, 0f, false), (1, 0.42f, false), (2, 0.83f, false), (3, 1f, true)], calls);
        Assert.Equal(new Vector3(3f), target.LocalScale);
    });

    /// <summary>
    /// From 350 to 10 the short way is +20 degrees, halfway at 360, which is 0. From 90 to 300 it
    /// is -150 rather than +210, so halfway is 90 - 75 = 15.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(90f, 300f, 15f)]
    public void ATurnGoesTheShortWayRound(float from, float to, float halfway) => Sandbox.Run(() =>
    {
        var (actor, target) = Cast();
        target.LocalEuler = new Vector3(0f, 0f, from);
        actor.RotateTo(target, new Vector3(0f, 0f, to), 1f);

        Frames.Seconds(0.5f);

        Assert.Equal(0f, Maths.DeltaAngle(halfway, target.LocalEuler.Z), 0.01f);
    });

    [Fact]
    public void AJumpArcsAndCarriesOtherMotionAlong() => Sandbox.Run(() =>
    {
        var (actor, target) = Cast();
        actor.JumpTo(target, new Vector3(10f, 0f, 0f), 4f, 1f);

        Frames.Seconds(0.5f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(5f, 4f, 0f), target.LocalPosition), 0.001f);
        // This push from outside must survive to the end position, which holds only if the jump
        // adds its own movement to the current position instead of overwriting it.
        target.LocalPosition += Vector3.Forward;
        Frames.Seconds(1f);

        Assert.Equal(0f, Vector3.Distance(new Vector3(10f, 0f, 1f), target.LocalPosition), 0.001f);
    });

    [Fact]
    public void ATweenStopsByTagUntilAllAreForgottenAndEndsEarlyWithItsTarget() => Sandbox.Run(() =>
    {
        var (actor, target) = Cast();
        var (image, doomed) = (target.Add(new Image()), Stage.Add(new Node()));
        var ended = 0;
        actor.ScaleTo(target, Vector3.Zero, 1f, iTag: 1);
        actor.FadeTo(target, 0f, 1f, iTag: 2);
        actor.MoveTo(target, new Vector3(10f), 1f, FuncComplete: MyAction.Then(() => ended++));
        actor.RotateBy(doomed, Vector3.One, 9f, FuncComplete: MyAction.Then(() => ended++));
        Frames.Seconds(0.5f);

        MyAction.StopAction(1, target);
        MyAction.StopAllAction();
        // Comes after StopAllAction and so no longer finds the fade, which still runs to 0; the
        // scale, stopped by its tag before that, stays at 0.5.
        MyAction.StopAction(2, target);
        target.SetActive(false);
        doomed.Destroy();
        Frames.Seconds(1f);

        Assert.Equal(0.5f, target.LocalScale.X, 0.001f);
        // The move ends where it was when its target was switched off, halfway to 10, without
        // jumping to its goal. Its callback still runs, as does that of the destroyed node, hence
        // the count of 2.
        Assert.Equal(5f, target.LocalPosition.X, 0.001f);
        Assert.Equal((0f, 2), (image.Alpha, ended));
    });

    private static (MyAction Actor, Node Target) Cast() => (Stage.Add(new Node()).Add(new MyAction()), Stage.Add(new Node()));
}
