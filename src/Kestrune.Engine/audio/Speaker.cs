namespace Kestrune.Engine;

/// <summary>
/// A source of sound. It plays its own clip, once or in a loop, and any number of others on top. All of them fall silent when its
/// object is switched off. Sounds have no place: the game works out how loud a distant one is.
/// </summary>
public sealed class Speaker : Component
{
    /// <summary>What <see cref="Play"/> plays. Changing it stops the speaker.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value && field is not null)
                Stop();
            field = value;
        }
    }

    public bool Loops { get; set; }

    /// <summary>From 0 to 1; it also changes what is sounding already.</summary>
    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool IsMuted { get; set; }

    /// <summary>Holds every sound of the speaker where it is.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Whether its own clip is under way. Where nothing can be heard, a clip that does not loop is over at once.</summary>
    public bool IsPlaying => HasBegun && !IsPaused;

    internal bool HasBegun { get; set; }

    /// <summary>Starts its own clip from the beginning.</summary>
    public void Play()
    {
        if (!IsRunning || Clip is null)
            return;
        Mixer.Release(this, ownClipOnly: true);
        IsPaused = false;
        HasBegun = Loops;
        Mixer.Start(this, Clip, 1f, isOwnClip: true);
    }

    /// <summary>Plays a clip to its end, on top of whatever else is sounding.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1f)
    {
        if (IsRunning && clip is not null && volume > 0f)
            Mixer.Start(this, clip, volume, isOwnClip: false);
    }

    /// <summary>Ends every sound of the speaker.</summary>
    public void Stop()
    {
        Mixer.Release(this, ownClipOnly: false);
        HasBegun = false;
    }

    protected internal override void OnDisable() => Stop();
}
