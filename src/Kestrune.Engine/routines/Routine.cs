/*
 * Drives one step routine across frames. Resume takes steps until a wait holds or the routine
 * ends; a nested routine replaces the current steps while its caller waits on a stack. Stop ends
 * the whole chain and takes the routine off its owner's list.
 */
namespace Kestrune.Engine;

/// <summary>The handle of one running copy of a step routine.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly Type rootType;
    private Steps steps;
    private Stack<(Steps Steps, long NotBefore)>? callers;
    private long resumeFrame;
    private Func<bool>? awaited;

    internal Routine(Component owner, Steps steps)
    {
        this.owner = owner;
        this.steps = steps;
        // Kept apart because steps changes with nesting, while the name must stay that of the
        // outermost routine.
        rootType = steps.GetType();
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        owner.Forget(this);
    }

    /// <remarks>The compiler names an iterator's class after its method: <c>&lt;TimeGage&gt;d__3</c>.</remarks>
    internal bool IsNamed(string method) => rootType.Name.AsSpan(1, Math.Max(rootType.Name.IndexOf('>') - 1, 0)).SequenceEqual(method);

    internal void Resume()
    {
        try
        {
            while (IsRunning && WaitIsOver())
                TakeStep();
        }
        catch (Exception exception)
        {
            // A failure in a step or a condition ends the callers too.
            Stop();
            Log.Error(owner, exception);
        }
    }

    /// <summary>
    /// The condition is not asked before its frame, then once per Resume until it holds.
    /// </summary>
    private bool WaitIsOver() => Clock.Frame >= resumeFrame && (awaited is null || awaited());

    private void TakeStep()
    {
        awaited = null;
        if (!steps.MoveNext())
        {
            ReturnToCaller();
            return;
        }

        var wait = steps.Current;
        if (wait.Subject is Steps nested)
        {
            (callers ??= new()).Push((steps, Clock.Frame + 1));
            steps = nested;
            return;
        }

        awaited = (Func<bool>?)wait.Subject;
        resumeFrame = Clock.Frame + Math.Max(wait.Frames, 1);
    }

    private void ReturnToCaller()
    {
        if (callers is { Count: > 0 })
            (steps, resumeFrame) = callers.Pop();
        else
            Stop();
    }
}
