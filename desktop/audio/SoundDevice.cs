using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kaltmere.Desktop;

/// <summary>
/// The sound card. It pulls samples from the mixer on its own thread, so the frame rate has no bearing on the sound.
/// </summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    // The library's pan law turns a centred stream down by this much.
    private const float CentrePanGain = 0.6875f;

    // The native callback carries no context.
    private static volatile SoundMixer? _playing;

    private readonly AudioStream _stream;

    private SoundDevice()
    {
        Sounds.Output = _playing = new SoundMixer();
        _stream = Raylib.LoadAudioStream(Platform.Sound.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.SetAudioStreamVolume(_stream, 1f / CentrePanGain);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Plays the current world until it is disposed. Without a sound card there is none, and the world runs silently.</summary>
    public static SoundDevice? Open()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new SoundDevice();

        Log.Info("No sound device was found; running without sound.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _playing = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) =>
        _playing?.Render(new Span<float>(buffer, (int)frames * Channels));
}
