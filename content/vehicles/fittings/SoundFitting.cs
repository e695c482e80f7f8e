using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The settings' sounds, with the car's own engine voice.</summary>
internal static class SoundFitting
{
    private const float IdleLayerTop = 1700f;

    public static void Fit(VehicleAssembly car)
    {
        EngineVoice voice = car.Description.Engine.Voice;
        float redline = car.Description.Engine.Redline;

        // A layer swells again just past its range, so the two driving layers both reach beyond the rev limiter.
        ZEVN_Audio audio = car.AddPart(ZEVN_Audio.FromSettings(car.Settings));
        audio.engineSounds =
        [
            InTune(voice.Idle, 0f, IdleLayerTop, volume: 0.3f),
            InTune(voice.Medium, 0f, 1.06f * redline, volume: 0.55f),
            InTune(voice.High, 0.5f * redline, 1.12f * redline, volume: 0.62f),
        ];
        audio.gearboxSound.minDistance = 5f;
        audio.windSound.maxVolume = 1f;
        audio.blowSound.maxVolume = 0.5f;
    }

    /// <summary>A layer whose pitch is in proportion to the RPM, so that it agrees with the layers that it overlaps.</summary>
    private static ZEVN_Audio.EngineSound InTune(EngineLayer layer, float fromRpm, float toRpm, float volume) =>
        ZEVN_Audio.Layer(
            layer.On,
            layer.Off,
            pitch: (fromRpm / layer.Rpm, toRpm / layer.Rpm),
            rpm: (fromRpm, toRpm),
            volume
        );
}
