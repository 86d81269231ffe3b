namespace Kestrune.Content;

/// <summary>Turns a recipe into samples of a given loudness that never clip.</summary>
internal static class Synthesizer
{
    private const float Ceiling = 0.94f;
    private const float Knee = 0.6f;
    private const float TailSeconds = 0.005f;

    /// <summary>Loudness is judged over about as long as the ear does.</summary>
    private const int LoudnessWindow = SoundClip.SampleRate / 10;

    /// <param name="loudness">The root mean square of the loudest tenth of a second.</param>
    /// <param name="loopSeconds">Makes a loop of this length, in which what rings past the end goes on at the start.</param>
    public static float[] Render(Recipe recipe, float loudness, float? loopSeconds = null)
    {
        var samples = new float[(int)((loopSeconds ?? recipe.Layers.Max(layer => layer.End) + TailSeconds) * SoundClip.SampleRate)];
        foreach (var (index, layer) in recipe.Layers.Index())
            new Voice(layer, index).MixInto(samples);

        var gain = loudness / Loudness(samples);
        foreach (ref var sample in samples.AsSpan())
            sample = Limit(sample * gain);
        return samples;
    }

    private static float Loudness(float[] samples)
    {
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i >= LoudnessWindow ? samples[i - LoudnessWindow] : 0f;
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / LoudnessWindow);
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0f ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
    }
}
