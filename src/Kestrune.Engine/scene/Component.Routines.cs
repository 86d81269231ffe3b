namespace Kestrune.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Starts a step routine and runs it up to its first wait. It dies when this component is destroyed or its object is
    /// switched off, and does not start on an object that is off.
    /// </summary>
    public Routine Run(Steps steps)
    {
        var routine = new Routine(this, steps);
        if (IsGone || !Node.IsActive)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        RoutineScheduler.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Calls <paramref name="action"/> after a while, as a step routine of this component.</summary>
    public Routine After(float seconds, Action action) => Run(Delayed(seconds, action));

    /// <summary>Stops every copy of one of this component's routines: <c>Stop(nameof(TimeGage))</c>.</summary>
    public void Stop(string method)
    {
        for (var i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (routines![i].IsNamed(method))
                routines[i].Stop();
        }
    }

    public void StopAll()
    {
        while (routines is { Count: > 0 })
            routines[^1].Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private static Steps Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
