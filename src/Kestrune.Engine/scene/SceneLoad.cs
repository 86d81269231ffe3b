namespace Kestrune.Engine;

/// <summary>A scene on its way to the stage.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is prepared and only waits to be let in.</summary>
    public const float Prepared = 0.9f;

    private readonly IReadOnlyList<Action> preparations;
    private int done;

    internal SceneLoad(int index, IReadOnlyList<Action> preparations) => (Index, this.preparations) = (index, preparations);

    /// <summary>While set, the prepared scene waits and the present one stays.</summary>
    public bool IsHeld { get; set; }

    public float Progress { get; private set; }

    public bool IsDone => Progress >= 1f;

    internal int Index { get; }

    /// <returns>Whether the scene may now replace the present one.</returns>
    internal bool Advance()
    {
        if (done < preparations.Count)
            FrameLoop.Guard(preparations[done++]);

        var isPrepared = done == preparations.Count;
        Progress = isPrepared ? Prepared : Prepared * done / preparations.Count;
        return isPrepared && !IsHeld;
    }

    internal void Complete() => Progress = 1f;
}
