namespace Kestrune.Content;

/// <summary>Sounds one layer, sample by sample.</summary>
internal sealed class Voice(Layer layer, int seed)
{
    private const float Rate = SoundClip.SampleRate;

    /// <summary>Frequency, level and filter change slowly, so they are worked out only this often.</summary>
    private const int BlockSamples = 16;

    private uint noise = (uint)seed * 2654435761u + 1u;
    private float phase;
    private float band;
    private float low;

    /// <summary>Adds the layer to <paramref name="output"/>; what runs past its end goes on at its start.</summary>
    public void MixInto(float[] output)
    {
        var length = (int)(layer.Seconds * Rate);
        var position = (int)(layer.Start * Rate) % output.Length;
        var level = 0f;
        for (var done = 0; done < length; done += BlockSamples)
        {
            var time = (done + BlockSamples) / Rate;
            var hz = FrequencyAt(time);
            var (cutoff, makeUp) = FilterAt(time, hz);
            var levelStep = (LevelAt(time) - level) / BlockSamples;
            for (var i = 0; i < BlockSamples; i++)
            {
                var sample = Next(hz / Rate, cutoff) * makeUp * (level += levelStep);
                output[position] += layer.Gain * (layer.Drive > 0f ? MathF.Tanh(sample * (1f + layer.Drive)) : sample);
                position = position + 1 == output.Length ? 0 : position + 1;
            }
        }
    }

    private float FrequencyAt(float time) =>
        layer.FromHz * MathF.Pow(layer.ToHz / layer.FromHz, time / layer.Seconds)
        * (1f + layer.Wobble.Depth * MathF.Sin(MathF.Tau * layer.Wobble.Hz * time));

    private float LevelAt(float time)
    {
        var attack = Maths.Clamp01(time / layer.AttackSeconds);
        var decayStart = Maths.Lerp(layer.AttackSeconds, layer.Seconds, layer.Hold);
        var remaining = 1f - Maths.InverseLerp(decayStart, layer.Seconds, time);
        var flutter = 1f - layer.Flutter.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.Flutter.Hz * time));
        return attack * attack * MathF.Pow(remaining, 2.6f) * flutter;
    }

    /// <returns>The filter's coefficient, and the gain that keeps a narrow noise as loud as a wide one.</returns>
    private (float Cutoff, float MakeUp) FilterAt(float time, float hz)
    {
        var isNoise = layer.Wave >= Wave.Rumble;
        var corner = isNoise ? hz : hz * Maths.Lerp(layer.Brightness.From, layer.Brightness.To, time / layer.Seconds);
        var makeUp = layer.Wave is Wave.Rumble or Wave.Wind ? MathF.Sqrt(6000f / corner) : 1f;
        return (MathF.Tan(MathF.PI * MathF.Min(corner / Rate, 0.4f)), makeUp);
    }

    private float Next(float phaseStep, float cutoff)
    {
        phase += phaseStep;
        phase -= MathF.Floor(phase);
        var raw = layer.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
            Wave.Square => SoftSaw(phase, phaseStep) - SoftSaw((phase + 0.5f) % 1f, phaseStep),
            Wave.Saw => SoftSaw(phase, phaseStep),
            _ => NextNoise(),
        };
        return cutoff > 0f ? Filter(raw, cutoff) : raw;
    }

    /// <summary>A saw tooth whose jump is spread over two samples, so that high notes do not alias.</summary>
    private static float SoftSaw(float phase, float phaseStep)
    {
        var afterJump = MathF.Max(1f - phase / phaseStep, 0f);
        var beforeJump = MathF.Max(1f - (1f - phase) / phaseStep, 0f);
        return 2f * phase - 1f + afterJump * afterJump - beforeJump * beforeJump;
    }

    private float NextNoise()
    {
        noise = noise * 1664525u + 1013904223u;
        return (int)noise / (float)int.MaxValue;
    }

    /// <summary>A state-variable filter, which gives the low, the middle and the high part at once.</summary>
    private float Filter(float input, float cutoff)
    {
        var damping = layer.Wave == Wave.Wind ? 0.6f : 1.2f;
        var highPart = (input - (damping + cutoff) * band - low) / (1f + cutoff * (damping + cutoff));
        var bandPart = cutoff * highPart + band;
        var lowPart = cutoff * bandPart + low;
        (band, low) = (cutoff * highPart + bandPart, cutoff * bandPart + lowPart);
        return layer.Wave switch
        {
            Wave.Wind => bandPart,
            Wave.Hiss => highPart,
            _ => lowPart,
        };
    }
}
