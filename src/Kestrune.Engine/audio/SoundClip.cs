namespace Kestrune.Engine;

/// <summary>Mono samples from -1 to 1, made once from a recipe: in the background while there is an output, else only on demand.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    private static readonly Lock queueLock = new();
    private static Task queue = Task.CompletedTask;

    private readonly Lazy<float[]> samples;
    private bool isHurried;

    public SoundClip(Func<float[]> make)
    {
        samples = new(() => MakeOrSilence(make));
        if (!Mixer.HasOutput)
            return;

        // One after another, so that a scene's worth of clips leaves the other cores to the game.
        lock (queueLock)
            queue = queue.ContinueWith(_ => samples.Value, TaskScheduler.Default);
    }

    /// <summary>The samples, made on this thread if need be: for tests and tools, never for a frame.</summary>
    public float[] Samples => samples.Value;

    public bool IsReady => samples.IsValueCreated;

    /// <summary>Has the clip made now, ahead of those that nobody is waiting to hear.</summary>
    internal void Hurry()
    {
        if (IsReady || isHurried)
            return;
        isHurried = true;
        _ = Task.Run(() => samples.Value);
    }

    private static float[] MakeOrSilence(Func<float[]> make)
    {
        float[] made = [];
        FrameLoop.Guard(() => made = make());
        return made;
    }
}
