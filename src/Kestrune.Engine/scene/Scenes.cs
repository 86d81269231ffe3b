namespace Kestrune.Engine;

/// <summary>Replaces the scene on the stage by another, addressed by its index. The change comes at the end of a frame.</summary>
public static class Scenes
{
    public const int None = -1;

    private static readonly SortedDictionary<int, Scene> scenes = [];
    private static SceneLoad? pending;

    /// <summary>Raised between the old scene's last callback and the new scene's first.</summary>
    public static event Action? Changing;

    public static int Current { get; private set; } = None;

    public static IReadOnlyDictionary<int, Scene> All => scenes;

    public static void Add(int index, Scene scene) => scenes[index] = scene;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public static void Load(int index) => pending = new SceneLoad(index, []);

    /// <summary>Prepares a scene a little each frame while the present one plays on.</summary>
    public static SceneLoad LoadInBackground(int index) => pending = new SceneLoad(index, scenes[index].Preparations);

    internal static void Advance()
    {
        if (pending is { } load && load.Advance())
            Finish(load);
    }

    internal static void Reset() => (pending, Current) = (null, None);

    private static void Finish(SceneLoad load)
    {
        pending = null;
        FrameLoop.Guard(() => Replace(load.Index));
        load.Complete();
    }

    private static void Replace(int index)
    {
        Stage.Clear(sparePersistent: true);
        Current = index;
        Changing?.Invoke();

        var holder = scenes[index].Build();
        var roots = holder.Children.ToArray();
        foreach (var root in roots)
            root.SetParent(null, keepWorldPose: false);
        Stage.Enter(roots);
    }
}
