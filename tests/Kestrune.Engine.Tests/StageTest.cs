[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kestrune.Engine.Tests;

/// <summary>The base of tests that use the stage: each has it to itself, and fails if an error is logged.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        Dice.Source = new Random(1);
        Log.Written += Record;
    }

    /// <summary>The errors logged so far. A test that expects one takes it out.</summary>
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        FrameLoop.Shutdown();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            FrameLoop.Step();
    }

    protected static void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * Clock.FramesPerSecond));

    protected static T Place<T>(T component, Vector3 position = default) where T : Component =>
        Stage.Add(new Node(typeof(T).Name) { LocalPosition = position }).Add(component);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}
