using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>Feeds the <see cref="Mixer"/> to the sound device for as long as it lives. Without a device the game is silent.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const uint BitsPerSample = 32;

    private readonly AudioStream? stream;

    public AudioOutput()
    {
        SoundSystemLog.Silence();
        WindowLibraryLog.Watch(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound device: playing in silence.");
            return;
        }

        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, channels: 1);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
        Mixer.HasOutput = true;
    }

    public void Dispose()
    {
        if (stream is not { } open)
            return;
        Mixer.HasOutput = false;
        Raylib.UnloadAudioStream(open);
        Raylib.CloseAudioDevice();
    }

    // The device calls this on its own thread, so a long frame never breaks the sound.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint samples) => Mixer.Mix(new Span<float>(buffer, (int)samples));
}
