namespace Kestrune.Engine;

/// <summary>One of the mixer's channels: a clip on its way out of a speaker.</summary>
internal sealed class Voice
{
    /// <summary>Loudness glides at this rate, so that stopping or muting makes no click.</summary>
    private const float GainPerSample = 1f / (0.01f * SoundClip.SampleRate);

    /// <summary>A passing sound whose clip is not made by then would come too late to mean anything.</summary>
    private const int LongestWaitSamples = SoundClip.SampleRate / 3;

    private SoundClip? clip;
    private float volume;
    private float gain;
    private int waitedSamples;

    /// <summary>Null while the voice is free.</summary>
    public Speaker? Speaker { get; private set; }

    public bool IsOwnClip { get; private set; }

    public double Position { get; private set; }

    private float TargetGain => Speaker is { IsMuted: false, IsPaused: false } speaker ? Maths.Clamp01(speaker.Volume) * volume : 0f;

    public void Start(Speaker speaker, SoundClip sound, float loudness, bool isOwnClip)
    {
        Speaker = speaker;
        clip = sound;
        volume = loudness;
        IsOwnClip = isOwnClip;
        Position = 0;
        waitedSamples = 0;
        gain = TargetGain;
        if (isOwnClip)
            speaker.HasBegun = true;
    }

    /// <summary>Fades out and ends.</summary>
    public void Release() => (volume, IsOwnClip) = (0f, false);

    public void AddTo(Span<float> output)
    {
        if (Speaker is not { } speaker || clip is null)
            return;

        var loops = IsOwnClip && speaker.Loops;
        if (volume == 0f && (gain == 0f || !clip.IsReady))
            End(speaker);
        else if (clip.IsReady && !(speaker.IsPaused && gain == 0f))
            Sound(speaker, clip.Samples, loops, output);
        else if (!clip.IsReady && !loops && (waitedSamples += output.Length) > LongestWaitSamples)
            End(speaker);
    }

    private void Sound(Speaker speaker, float[] samples, bool loops, Span<float> output)
    {
        var (target, step) = (TargetGain, MathF.Max(speaker.Pitch, 0f));
        foreach (ref var sum in output)
        {
            if (Position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                {
                    End(speaker);
                    return;
                }

                Position %= samples.Length;
            }

            var index = (int)Position;
            var following = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0f;
            gain = Maths.MoveTowards(gain, target, GainPerSample);
            sum += Maths.Lerp(samples[index], following, (float)(Position - index)) * gain;
            Position += step;
        }
    }

    private void End(Speaker speaker)
    {
        if (IsOwnClip)
            speaker.HasBegun = false;
        Speaker = null;
        clip = null;
        IsOwnClip = false;
    }
}
