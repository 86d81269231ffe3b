/*
 * Pulls samples from the static Mixer by hand and compares them with the constant levels of the
 * clips that a speaker plays. The constructor first mixes one second and drops it, so the tests
 * judge only what Listen returns later.
 */
namespace Kestrune.Engine.Tests;

public sealed class MixerTests : StageTest
{
    private const int Tenth = SoundClip.SampleRate / 10;

    private readonly Speaker speaker = Place(new Speaker());

    public MixerTests()
    {
        Mixer.HasOutput = true;
        Listen(SoundClip.SampleRate);
    }

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    public void AClipSoundsForItsLengthAtItsVolume(float pitch, int length)
    {
        (speaker.Clip, speaker.Pitch, speaker.Volume) = (Level(0.5f, 1000), pitch, 0.5f);
        speaker.Play();
        Assert.True(speaker.IsPlaying);
        Assert.Equal(length, Listen(Tenth).Count(sample => sample == 0.25f));
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void ALoopOutlastsACrowdOfShotsWithoutClippingAndEndsWithItsObject()
    {
        (speaker.Clip, speaker.Loops) = (Level(0.1f, 100), true);
        speaker.Play();
        // With the loop the shots add up to 90.1, yet the peak must stay within 1. Once they end,
        // the loop must be back at exactly 0.1.
        for (var i = 0; i < 100; i++)
            speaker.PlayOnce(Level(0.9f, 100));

        var heard = Listen(SoundClip.SampleRate);
        Assert.InRange(heard.Max(), 0.9f, 1f);
        Assert.Equal(0.1f, heard[^1]);

        speaker.Node.SetActive(false);
        Assert.Equal(0f, Listen(Tenth)[^1]);
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void MusicWaitsForItsClipWithoutHoldingUpTheFrame()
    {
        var recipe = new TaskCompletionSource<float[]>();
        (speaker.Clip, speaker.Loops) = (new SoundClip(() => recipe.Task.Result), true);
        speaker.Play();
        Assert.Equal(0f, Listen(SoundClip.SampleRate).Max());

        recipe.SetResult([0.5f]);
        // Reading the samples, here and in Level, makes sure that the recipe has run before the
        // next mix. The mix above had to return while the recipe was still blocked.
        Assert.Single(speaker.Clip.Samples);
        Assert.Equal(0.5f, Listen(Tenth)[0]);
    }

    private static SoundClip Level(float value, int length)
    {
        var clip = new SoundClip(() => [.. Enumerable.Repeat(value, length)]);
        Assert.Equal(length, clip.Samples.Length);
        return clip;
    }

    private static float[] Listen(int samples)
    {
        var heard = new float[samples];
        Mixer.Mix(heard);
        return heard;
    }
}
