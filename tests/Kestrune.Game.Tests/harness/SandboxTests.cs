/*
 * Checks what the other tests rely on: sandboxes keep separate static state, captured locals and
 * results pass between a test and its sandbox, and an error logged inside surfaces as an exception
 * in the calling test.
 */
namespace Kestrune.Game.Tests;

public sealed class SandboxTests
{
    [Fact]
    public void EachSandboxHasItsOwnStateAndValuesCrossBothWays()
    {
        using Sandbox first = new(), second = new();
        var (frames, area) = (3, new Rect(1, 2, 3, 4));

        first.Do(() => Frames.Step(frames));

        Assert.Equal((3L, area, LogLevel.Warning), first.Ask(() => (Clock.Frame, area, LogLevel.Warning)));
        Assert.Equal(0, second.Ask(() => Clock.Frame));
    }

    [Fact]
    public void ALoggedErrorFailsTheCall()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => Sandbox.Run(() => Catalog.Instantiate("no/such/thing")));

        Assert.Contains("no/such/thing", failure.Message);
    }
}
