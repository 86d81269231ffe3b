namespace Kestrune.Engine;

/// <summary>
/// A named stretch of motion: keyed tracks and marked events, bound to the objects of one tree. It is also a state of its
/// <see cref="ClipPlayer"/>, with a time and a speed of its own.
/// </summary>
public sealed class Clip(string name, float seconds = 0f)
{
    private readonly List<Action<float>> tracks = [];
    private readonly List<(float Seconds, Action Call)> events = [];

    public string Name => name;

    public float Length => seconds;

    public bool Loops { get; init; }

    /// <summary>The clip that follows when this one ends; without one the last pose is held.</summary>
    public string? Next { get; init; }

    /// <summary>Clip seconds for each second of the game. A negative speed runs the clip backwards.</summary>
    public float Speed { get; set; } = 1f;

    public float Time { get; set; }

    /// <summary>In the order of their times.</summary>
    internal IReadOnlyList<(float Seconds, Action Call)> Events => events;

    /// <summary>Keys the local position.</summary>
    public Clip Move(Node node, params Key<Vector3>[] keys) => Drive(value => node.LocalPosition = value, keys);

    /// <summary>Keys the local Euler angles, which may run past a whole turn.</summary>
    public Clip Turn(Node node, params Key<Vector3>[] keys) => Drive(value => node.LocalEuler = value, keys);

    public Clip Scale(Node node, params Key<Vector3>[] keys) => Drive(value => node.LocalScale = value, keys);

    public Clip Scale(Node node, params Key<float>[] keys) => Drive(value => node.LocalScale = new Vector3(value), keys);

    public Clip Switch(Node node, params Key<bool>[] keys) => Track(node.SetActive, keys, (from, _, _) => from);

    public Clip Drive(Action<float> set, params Key<float>[] keys) => Track(set, keys, (from, to, t) => from + (to - from) * t);

    public Clip Drive(Action<Vector3> set, params Key<Vector3>[] keys) => Track(set, keys, (from, to, t) => from + (to - from) * t);

    /// <summary>Calls an operation whenever the clip runs forwards past a time.</summary>
    public Clip At(float time, Action call)
    {
        events.Insert(events.FindLastIndex(other => other.Seconds <= time) + 1, (time, call));
        return this;
    }

    /// <summary>Puts everything that the clip drives where it belongs at <see cref="Time"/>.</summary>
    internal void Pose()
    {
        foreach (var track in tracks)
            track(Time);
    }

    private Clip Track<T>(Action<T> set, Key<T>[] keys, Func<T, T, float, T> blend)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Seconds > pair.Second.Seconds))
            throw new ArgumentException($"A track of \"{name}\" needs keys in the order of their times.", nameof(keys));
        tracks.Add(time => set(Sample(keys, time, blend)));
        return this;
    }

    private static T Sample<T>(Key<T>[] keys, float time, Func<T, T, float, T> blend)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Seconds <= time)
            next++;
        if (next == 0)
            return keys[0].Value;
        if (next == keys.Length)
            return keys[^1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return blend(from.Value, to.Value, to.Progress(Maths.InverseLerp(from.Seconds, to.Seconds, time)));
    }
}
