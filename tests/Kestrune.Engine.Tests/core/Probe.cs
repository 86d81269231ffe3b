/*
 * Appends lifecycle callbacks to a list owned by the test, so several probes can share it and
 * their relative order shows.
 */
namespace Kestrune.Engine.Tests;

/// <summary>Writes down the callbacks it gets.</summary>
internal sealed class Probe(List<string> calls, string name = "") : Component
{
    /// <summary>
    /// Runs in each OnFrame without leaving an entry in calls; null makes the frame a no-op.
    /// </summary>
    public Action? EachFrame { get; init; }

    protected internal override void OnCreate() => calls.Add($"{name}create");

    protected internal override void OnEnable() => calls.Add($"{name}enable");

    protected internal override void OnFirstFrame() => calls.Add($"{name}first");

    protected internal override void OnFrame() => EachFrame?.Invoke();

    protected internal override void OnDisable() => calls.Add($"{name}disable");

    protected internal override void OnDestroy() => calls.Add($"{name}destroy");
}
