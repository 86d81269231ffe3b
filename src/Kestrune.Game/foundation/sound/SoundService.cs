namespace Kestrune.Game;

/// <summary>
/// Plays short clips by id, and one piece of music, as far as the player's two sound switches allow. Every operation does nothing
/// while the service is not on the stage, and so does an id without a clip.
/// </summary>
/// <typeparam name="TSelf">The service itself, which thereby has static members of its own.</typeparam>
/// <typeparam name="TId">The enumeration of its sounds.</typeparam>
public abstract class SoundService<TSelf, TId> : Component where TSelf : SoundService<TSelf, TId> where TId : struct, Enum
{
    private readonly Dictionary<TId, SoundClip?> m_dicClip = [];
    private readonly Dictionary<TId, long> busyUntilFrame = [];
    private readonly Speaker m_sndMain = new();

    public static TSelf? Instance { get; private set; }

    protected Speaker m_sndMusic { get; } = new() { Loops = true };

    private static TSelf? ForEffects => GameSetting.current.bEffect ? Instance : null;

    /// <remarks>With music off it cannot even be stopped, so whoever switches it off stops it first.</remarks>
    private static Speaker? Music => GameSetting.current.bMusic ? Instance?.m_sndMusic : null;

    /// <summary>Registers a clip. The first one registered under an id stands.</summary>
    public static void AddClip(TId id, string path)
    {
        if (Instance is { } service && !service.m_dicClip.ContainsKey(id))
            service.m_dicClip[id] = Catalog.Load<SoundClip>(path);
    }

    /// <summary>Plays a sound at once; with a <paramref name="fDelayTime"/>, at most once within so many seconds.</summary>
    public static void PlaySnd(TId id, float fVolume = 1f, float fDelayTime = 0f)
    {
        if (fDelayTime > 0f)
            PlaySndOnlyOneMain(id, fDelayTime, fVolume);
        else
            ForEffects?.Play(id, fVolume);
    }

    /// <summary>Plays a sound, then drops further requests for it for <paramref name="fDelay"/> seconds.</summary>
    public static void PlaySndOnlyOneMain(TId id, float fDelay, float fVolume = 1f)
    {
        if (ForEffects is not { } service || service.ClipOf(id) is null || Clock.Frame < service.busyUntilFrame.GetValueOrDefault(id))
            return;
        service.busyUntilFrame[id] = Clock.Frame + Math.Max(1, (long)MathF.Round(fDelay * Clock.FramesPerSecond));
        service.PlayOnce(id, fVolume);
    }

    /// <summary>Plays a sound after a while.</summary>
    public static void PlaySndDelay(TId id, float fDelay, float fVolume = 1f)
    {
        if (ForEffects is { } service)
            service.After(fDelay, () => service.PlayOnce(id, fVolume));
    }

    public static void PlayMusicGame()
    {
        ResumeMusicGame();
        if (Music is { IsPlaying: false } music)
            music.Play();
    }

    public static void PauseMusicGame() => Music?.IsPaused = true;

    public static void ResumeMusicGame() => Music?.IsPaused = false;

    public static void StopMusicGame() => Music?.Stop();

    protected static void AddClips(params ReadOnlySpan<(TId Id, string Path)> clips)
    {
        foreach (var (id, path) in clips)
            AddClip(id, path);
    }

    protected SoundClip? ClipOf(TId id) => m_dicClip.GetValueOrDefault(id);

    protected virtual void Play(TId id, float volume) => PlayOnce(id, volume);

    protected override void OnCreate()
    {
        Instance = (TSelf)this;
        Node.Add(m_sndMain);
        Node.Add(m_sndMusic);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void PlayOnce(TId id, float volume) => m_sndMain.PlayOnce(ClipOf(id), volume);
}
