namespace Kaltmere.Vehicles;

public partial class ZEVN_Audio
{
    /// <summary>A component with the settings' clips and the four standard engine layers: low, medium, high and idle.</summary>
    public static ZEVN_Audio FromSettings(ZEVN_Settings settings) =>
        new()
        {
            audioMixer = settings.audioMixer,
            engineSounds =
            [
                Layer(
                    settings.engineLowClipOn,
                    settings.engineLowClipOff,
                    pitch: (0.85f, 1.45f),
                    rpm: (0f, 4000f),
                    volume: 0.6f
                ),
                Layer(
                    settings.engineMedClipOn,
                    settings.engineMedClipOff,
                    pitch: (0.85f, 1.75f),
                    rpm: (2000f, 7000f),
                    volume: 0.65f
                ),
                Layer(
                    settings.engineHighClipOn,
                    settings.engineHighClipOff,
                    pitch: (0.9f, 1.3f),
                    rpm: (5000f, 8000f),
                    volume: 0.7f
                ),
                Layer(
                    settings.engineIdleClipOn,
                    settings.engineIdleClipOff,
                    pitch: (0.55f, 1.55f),
                    rpm: (0f, 1200f),
                    volume: 0.6f
                ),
            ],
            engineStart = { audioClips = settings.engineStartClip },
            gearboxSound = { audioClips = settings.gearClips },
            crashSound = { audioClips = settings.crashClips },
            reverseSound = { audioClips = settings.reversingClip },
            windSound = { audioClips = settings.windClip },
            brakeSound = { audioClips = settings.brakeClip },
            nosSound = { audioClips = settings.NOSClip },
            turboSound = { audioClips = settings.turboClip },
            exhaustFlameSound = { audioClips = settings.exhaustFlameClips },
            blowSound = { audioClips = settings.blowoutClip },
            wheelDeflateSound = { audioClips = settings.wheelDeflateClip },
            wheelInflateSound = { audioClips = settings.wheelInflateClip },
            wheelFlatSound = { audioClips = settings.wheelFlatClip },
        };

    /// <summary>An engine layer that carries as far as the standard ones.</summary>
    public static EngineSound Layer(
        Sound? on,
        Sound? off,
        (float Min, float Max) pitch,
        (float Min, float Max) rpm,
        float volume
    ) =>
        new()
        {
            audioClipOn = on,
            audioClipOff = off,
            minPitch = pitch.Min,
            maxPitch = pitch.Max,
            minRPM = rpm.Min,
            maxRPM = rpm.Max,
            maxVolume = volume,
            maxDistance = 120f,
        };
}
