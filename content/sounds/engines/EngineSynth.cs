namespace Kaltmere.Content;

/// <summary>Makes an engine's sound as the engine does: a pulse for each firing, sent through a pipe and a silencer.</summary>
internal static class EngineSynth
{
    private const float SpeedOfSoundInExhaust = 480;
    private const float RoughLoopSeconds = 2;

    /// <summary>A whole number of cycles, each two turns of the crank.</summary>
    public static float LoopSeconds(float rpm) => CyclesIn(RoughLoopSeconds, rpm) * 120 / rpm;

    /// <param name="load">0 on the overrun, 1 at full throttle.</param>
    public static Signal Run(Signal signal, EngineVoice voice, float rpm, float load)
    {
        Signal pulses = Pulses(signal.Blank(), voice, rpm, load);
        Signal turbulence = pulses.Copy().Shape(Hiss(seed: (int)rpm));
        Signal knocks = pulses.Copy().HighPass(1500).Shape(Hiss(seed: 1)).BandPass(2600, 1.2f).Level(0.1f);

        // The open end of a pipe sends each pulse back upside down.
        return signal
            .Mix(pulses)
            .Mix(turbulence, 0.25f + 0.6f * voice.Rasp)
            .HighPass(40)
            .Echo(2 * voice.PipeLength / SpeedOfSoundInExhaust, feedback: -0.4f, brightness: 0.35f)
            .Resonate(voice.Resonances.Boom, 1.6f, 1.2f)
            .Resonate(voice.Resonances.Growl, 2.5f, 0.8f + 2.2f * load)
            .Drive(1 + load * (0.8f + 3 * voice.Rasp))
            .LowPass(voice.Brightness * (0.45f + 0.55f * load) * (0.55f + 0.65f * rpm / voice.Redline))
            .Level(0.1f)
            .Mix(knocks, voice.Clatter);
    }

    private static int CyclesIn(float seconds, float rpm) => (int)MathF.Round(seconds * rpm / 120);

    private static Signal Pulses(Signal signal, EngineVoice voice, float rpm, float load)
    {
        var random = new RandomSource((int)(rpm + load));
        int cylinders = voice.Firings.Length;
        int count = CyclesIn(signal.Seconds, rpm) * cylinders;
        float interval = signal.Seconds / count;
        float width = Math.Min(interval * 0.11f, 0.0014f) * (1.35f - 0.35f * load);
        Signal pulse = new Signal(width * 10).Offset(1).Strike(width * 0.25f, width);

        // No two firings are alike, and they differ most on a closed throttle.
        float unevenness = 0.3f - 0.18f * load;
        for (int firing = 0; firing < count; firing++)
        {
            float strength = voice.Firings[firing % cylinders];
            float late = 0.22f * (1 - strength) + random.Range(0, 0.1f * unevenness);
            signal.Mix(pulse, strength * (1 + random.Range(-unevenness, unevenness)), (firing + late) * interval);
        }
        return signal;
    }

    private static Func<float, float> Hiss(int seed)
    {
        var random = new RandomSource(seed);
        return _ => random.Range(-1f, 1f);
    }
}
