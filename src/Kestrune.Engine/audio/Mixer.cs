namespace Kestrune.Engine;

/// <summary>Adds up everything that is sounding. An output calls <see cref="Mix"/> from a thread of its own.</summary>
public static class Mixer
{
    private const int VoiceCount = 48;
    private const float Ceiling = 0.95f;
    private const float RecoveryPerSample = 1f / (0.4f * SoundClip.SampleRate);

    private static readonly Lock voiceLock = new();
    private static readonly Voice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private static float headroom = 1f;

    /// <summary>Raised on the frame loop for each sound that is started, with its loudness, whether or not it can be heard.</summary>
    public static event Action<SoundClip, float>? Started;

    /// <summary>Whether anything listens. While nothing does, no clip is made and no voice is spent.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>Holds all sound where it is, as while the window is minimised.</summary>
    public static bool IsSuspended { get; set; }

    /// <summary>Fills a buffer with the next mono samples, which never clip.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        if (IsSuspended)
            return;

        lock (voiceLock)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
        }

        Limit(output);
    }

    internal static void Start(Speaker speaker, SoundClip clip, float volume, bool isOwnClip)
    {
        Started?.Invoke(clip, speaker.Volume * volume);
        if (!HasOutput || (IsSuspended && !isOwnClip))
            return;

        clip.Hurry();
        lock (voiceLock)
            SpareVoice()?.Start(speaker, clip, volume, isOwnClip);
    }

    internal static void Release(Speaker speaker, bool ownClipOnly)
    {
        lock (voiceLock)
        {
            foreach (var voice in voices)
            {
                if (voice.Speaker == speaker && (voice.IsOwnClip || !ownClipOnly))
                    voice.Release();
            }
        }
    }

    /// <summary>A free voice, or else the passing sound that has been heard longest.</summary>
    private static Voice? SpareVoice()
    {
        Voice? oldest = null;
        foreach (var voice in voices)
        {
            if (voice.Speaker is null)
                return voice;
            if (!voice.IsOwnClip && (oldest is null || voice.Position > oldest.Position))
                oldest = voice;
        }

        return oldest;
    }

    /// <summary>Turns the whole mix down at once for a peak, and slowly up again.</summary>
    private static void Limit(Span<float> output)
    {
        foreach (ref var sample in output)
        {
            headroom = MathF.Min(MathF.Min(headroom + RecoveryPerSample, 1f), Ceiling / MathF.Abs(sample));
            sample *= headroom;
        }
    }
}
