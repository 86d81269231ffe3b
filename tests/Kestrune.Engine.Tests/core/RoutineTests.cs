/*
 * Checks when routines resume and what stops them. Waiting notes the frame number at its start and
 * after each wait, so the shared frames list is the record the tests judge. The routines run on
 * host, a Probe whose own call list is thrown away.
 */
namespace Kestrune.Engine.Tests;

public sealed class RoutineTests : StageTest
{
    private readonly List<long> frames = [];
    private readonly Probe host = Place(new Probe([]));

    [Fact]
    public void ARoutineRunsAtOnceAndEveryWaitLastsAtLeastAFrame()
    {
        host.Run(Waiting(Wait.Seconds(0), Wait.Until(() => true), Wait.Seconds(0.1f), Wait.For(Waiting()), Wait.For(Waiting(Wait.Frame))));
        Step(20);

        // At 60 frames a second 0.1 s is 6 frames, hence 2 to 8. A nested routine starts in the
        // frame its wait is reached, so it notes 8 again, while the outer one resumes at 9.
        Assert.Equal([0, 1, 2, 8, 8, 9, 9, 10, 10], frames);
    }

    [Theory]
    [InlineData("handle", 1)]
    [InlineData("name", 0)]
    [InlineData("another name", 2)]
    [InlineData("all", 0)]
    [InlineData("off and on", 0)]
    [InlineData("disabled", 2)]
    [InlineData("destroyed", 0)]
    public void OfTwoCopiesOnlyThoseThatWereNotStoppedGoOn(string how, int survivors)
    {
        var first = host.Run(Waiting(Wait.Seconds(0.1f)));
        host.Run(Waiting(Wait.Seconds(0.1f)));
        // Both copies have already noted their first frame, so clearing leaves just the entries of
        // survivors.
        frames.Clear();

        Action stop = how switch
        {
            "handle" => first.Stop,
            "name" => () => host.Stop(nameof(Waiting)),
            "another name" => () => host.Stop("Wait"),
            "all" => host.StopAll,
            "off and on" => () => Array.ForEach([false, true], host.Node.SetActive),
            "disabled" => () => host.Enabled = false,
            _ => host.Destroy,
        };
        stop();
        Step(10);

        Assert.Equal(survivors, frames.Count);
    }

    [Fact]
    public void ARoutineThatHidesItsObjectRunsOnToItsNextWait()
    {
        host.Run(Hiding());
        Step(3);

        Assert.Single(frames);

        Steps Hiding()
        {
            host.Node.SetActive(false);
            frames.Add(Clock.Frame);
            yield return Wait.Frame;
            frames.Add(Clock.Frame);
        }
    }

    private Steps Waiting(params Wait[] waits)
    {
        frames.Add(Clock.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Clock.Frame);
        }
    }
}
